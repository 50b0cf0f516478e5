using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>The tutorials in the main scene: the guide canvas above every screen and page, with every guide view.</summary>
internal static class GuideSetup
{
    public static GuideViewController Build(Node root, ShellContext shell)
    {
        var guides = GuideViewController.Create(root);
        GuideViews.Register(guides.Views, new GuideViewKit(shell.Art, PackagedEnglish.Text));
        return guides;
    }
}
