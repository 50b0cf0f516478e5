namespace Kestrune.Engine.Audio;

/// <summary>What plays sound: a source of players. The desktop uses MonoGame's audio, tests a recording backend.</summary>
public interface IAudioBackend
{
    IAudioVoice CreateVoice();
}
