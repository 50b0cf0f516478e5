namespace Kestrune;

/// <summary>A screen's view controller: told when its screen is about to show and about to go.</summary>
public interface IViewControllerDelegate
{
    void ViewWillAppear();

    void ViewWillDisappear();
}
