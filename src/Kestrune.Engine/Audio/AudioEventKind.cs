/*
 * Tells a recorded play from a recorded stop in AudioEvent.
 */
namespace Kestrune.Engine.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
}
