/*
 * Supplies the text for the help and version options; Full puts Version into its first line. The
 * option list is written by hand, separately from PlayOptions.Parse, so a change to an option
 * there has to be repeated here. Only the names for --open are filled in, from the same OpenTarget
 * that Parse checks them against.
 */
using System.Reflection;

namespace Talvoro;

/// <summary>The text of <c>--help</c> and <c>--version</c>; the version is the one the project file sets.</summary>
internal static class HelpText
{
    /// <summary>
    /// Everything from the first '+' of the informational version is cut off, so 1.2.3+abc gives
    /// 1.2.3. Without that attribute the first three numbers of the assembly version are used, and
    /// "unknown" only when that is missing too.
    /// </summary>
    public static string Version =>
        typeof(HelpText).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(HelpText).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so no line may start left
    /// of them.
    /// </summary>
    public static string Full => $"""
        Talvoro {Version}: find the hidden words on a slowly scrolling board of letters.

        usage: talvoro [OPTIONS]

        With no options the game starts from its loading screen and keeps the player's progress.

        Playing
          --language NAME         play in this language (English, Arabic, Thai, ...)
          --data-dir DIR          keep the player's data in DIR instead of the standard folder
          --size WIDTHxHEIGHT     open the window at this size

        For testers
          --play LEVEL            go straight to level LEVEL (from 1); progress stays in memory unless --save
          --mode MODE             with --play: Normal, DailyChallenge or Challenge
          --open NAME             open one screen or page directly: {Kestrune.OpenTarget.Names}
          --autoplay              let the built-in player play
          --capture DIR           save screenshots of the notable moments into DIR
          --bench-frames N        measure N frames and print the frame probe's line
          --startup-probe         print how long the start took to an interactive home, then close
          --game-time SECONDS     with --play: the time bar's length
          --levels N              close after N level ends
          --save                  with --play: keep progress in the player's data
          --theme INDEX           show a configured theme for this run
          --gallery               open the widget gallery (with --capture DIR or --bench-frames N)
          --content-report        check the packaged content [--language NAME] [--resources DIR]

          --help                  show this text
          --version               show the version
        """;
}
