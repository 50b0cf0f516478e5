namespace Kestrune;

/// <summary>One step of a reveal: what it does, the panel part it shows (for <see cref="RevealStepKind.ShowPart"/>), and the wait after it.</summary>
internal readonly record struct RevealStep(RevealStepKind Kind, int Part = -1, float WaitAfter = 0f)
{
    public static RevealStep Show(int part, float waitAfter = 0f) => new(RevealStepKind.ShowPart, part, waitAfter);

    public static RevealStep Do(RevealStepKind kind, float waitAfter = 0f) => new(kind, -1, waitAfter);
}
