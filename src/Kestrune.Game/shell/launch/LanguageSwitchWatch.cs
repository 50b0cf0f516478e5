using System.Diagnostics;
using Kestrune.Engine.Scene;
using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// Prints the longest frame (wall clock, update and draw) from the moment a language starts loading until
/// the new language has been shown for a few frames: "language switch to Arabic: worst frame 12.3 ms".
/// </summary>
internal sealed class LanguageSwitchWatch : Component
{
    private const int FramesAfterSwitch = 10;

    private readonly Stopwatch clock = new();
    private LocalizationController? controller;
    private SystemLanguageEx? watching;
    private double worst;
    private int framesLeft = -1;

    protected internal override void Start()
    {
        controller = LocalizationController.Instance;
        if (controller != null)
        {
            controller.OnLanguageLoading += Loading;
        }

        LocalizationController.OnLanguageChange += Changed;
    }

    protected internal override void OnDestroy()
    {
        if (controller != null)
        {
            controller.OnLanguageLoading -= Loading;
        }

        LocalizationController.OnLanguageChange -= Changed;
    }

    private void Loading(LanguageInfo info)
    {
        watching = info.language;
        worst = 0;
        framesLeft = -1;
        clock.Restart();
    }

    private void Changed(LanguageInfo info) => framesLeft = FramesAfterSwitch;

    protected internal override void Update()
    {
        if (watching is not { } language)
        {
            return;
        }

        worst = Math.Max(worst, clock.Elapsed.TotalMilliseconds);
        clock.Restart();
        if (framesLeft > 0 && --framesLeft == 0)
        {
            Console.WriteLine(FormattableString.Invariant($"language switch to {language}: worst frame {worst:F1} ms"));
            watching = null;
        }
    }
}
