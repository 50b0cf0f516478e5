namespace Kestrune.Engine.Tests.Text;

/// <summary>A test that needs a display for a GL context; skipped, saying so, where there is none
/// (run the tests under xvfb-run to include it).</summary>
internal sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display (run under xvfb-run)";
    }
}
