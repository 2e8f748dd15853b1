using System.Globalization;

namespace Snacklift.Simulator.Reports;

/// <summary>Game time as a reader takes it in: m:ss under an hour, h:mm:ss from one on.</summary>
public static class GameClockText
{
    public static string Of(double seconds)
    {
        var whole = (long)Math.Floor(seconds + 1e-6);
        var hours = whole / 3600;
        var minutes = whole / 60 % 60;
        var rest = whole % 60;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours}:{minutes:00}:{rest:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest:00}");
    }
}
