using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// A component initialised exactly once: <see cref="OnInitialize"/> runs when it is created in a scene or at
/// the first <see cref="Initialize"/>, whichever comes first.
/// </summary>
public abstract class InitializeBehaviour : Component, IInitialize
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        OnInitialize();
    }

    protected abstract void OnInitialize();

    protected internal override void Awake() => Initialize();
}
