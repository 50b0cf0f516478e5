namespace Kestrune;

/// <summary>A component the main scene initialises once, after every single instance is registered.</summary>
public interface IInitialize
{
    bool IsInitialized { get; }

    void Initialize();
}
