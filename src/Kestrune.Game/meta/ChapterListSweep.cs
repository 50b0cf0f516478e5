using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Scrolls the chapter list from its top to its end and back without rest, as a fast finger would, so the
/// cards keep being recycled: for testers watching the list and for the frame probe (<c>--open chapters-scroll</c>).
/// </summary>
internal sealed class ChapterListSweep : Component
{
    /// <summary>Seconds from the list's top to its end.</summary>
    public const float SweepSeconds = 4f;

    private float time;

    public ChapterSelectView View { get; set; } = null!;

    /// <summary>Makes the chapter screen's list sweep once it takes touches.</summary>
    public static void Begin()
    {
        var screen = ApplicationSceneManager.Instance?.SceneObjects[(int)SceneType.ChapterSelect];
        if (screen?.GetComponent<ChapterSelectView>() is { } view)
        {
            screen.GetOrAddComponent<ChapterListSweep>().View = view;
        }
    }

    protected internal override void LateUpdate()
    {
        if (View.pageContent is not { IsScrollEnabled: true } page || page.scroll.Content is not { } content)
        {
            return;
        }

        time += Time.UnscaledDeltaTime;
        float view = (page.scroll.Viewport ?? page.scroll.Rect).Height;
        float end = MathF.Max(0f, content.Height - view);
        float phase = time / SweepSeconds % 2f;
        float along = phase < 1f ? phase : 2f - phase;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, end * (0.5f - 0.5f * MathF.Cos(along * MathF.PI)));
    }
}
