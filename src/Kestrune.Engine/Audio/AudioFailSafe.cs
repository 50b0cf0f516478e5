using Microsoft.Xna.Framework.Audio;

namespace Kestrune.Engine.Audio;

/// <summary>
/// Runs audio calls so that a machine without a sound device plays nothing instead of failing: MonoGame throws
/// <see cref="NoAudioHardwareException"/> on the first audio call, which turns every later call into a no-op and
/// logs one line. A play refused because too many sounds are playing is skipped on its own.
/// </summary>
internal sealed class AudioFailSafe
{
    private readonly Action<string> log;

    internal AudioFailSafe(Action<string> log) => this.log = log;

    internal bool Silent { get; private set; }

    internal bool Run(Action call)
    {
        if (Silent)
            return false;
        try
        {
            call();
            return true;
        }
        catch (NoAudioHardwareException)
        {
            Silent = true;
            this.log("audio: no sound device, the game runs silent");
            return false;
        }
        catch (InstancePlayLimitException)
        {
            return false;
        }
    }
}
