namespace Kestrune;

/// <summary>A component that is the one instance of its class; the main scene registers it before anything runs.</summary>
public interface ISingleton
{
    void UpdateInstance();
}
