namespace Kestrune;

/// <summary>A component that subscribes to the events of others once every component is initialised.</summary>
public interface IInitEvent
{
    void InitEvents();
}
