namespace Kestrune.Engine.Audio;

/// <summary>One call the recording backend saw: on which player, which clip, looped or not, at what volume.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Voice, string? Clip, bool Loop, float Volume);
