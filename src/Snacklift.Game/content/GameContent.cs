using System.Diagnostics.CodeAnalysis;
using Snacklift.Engine.Running;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Content.Ui.Popups;
using Snacklift.Game.Data;

namespace Snacklift.Game.Content;

/// <summary>
/// Start-up content: reads and checks the shipped settings and balance tables and registers the
/// resource templates "Prefebs/DataManager" (tables, foods, icons), "Prefebs/SoundManager",
/// "_Prefebs/PopUpManager" (with its popups) and "_Prefebs/Canvas_Toast".
/// Run it once per runtime before the play scene is built.
/// </summary>
public static class GameContent
{
    /// <summary>The content folder beside the game's executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Loads everything from <paramref name="folder"/> (with tables/ and settings/ inside), the
    /// balance tables from <paramref name="tablesFolder"/> instead when one is given.
    /// </summary>
    /// <exception cref="BalanceTableException">A balance table is missing or not valid.</exception>
    /// <exception cref="AdsSettingsException">The ad settings are missing or not valid.</exception>
    public static void Load(Runtime runtime, string folder, string? tablesFolder = null)
    {
        var adsSettings = AdsSettingsFile.Load(Path.Combine(folder, "settings"));
        var tables = BalanceTables.Load(tablesFolder ?? Path.Combine(folder, "tables"));
        DataManagerTemplate.Register(runtime, tables);
        SoundManagerTemplate.Register(runtime, PlaySounds.Load);
        PopUpTemplates.Register(runtime);
        runtime.Services.Set(adsSettings);
    }

    /// <summary>As <see cref="Load"/>, answering the message of a bad file instead of throwing, for the host to show.</summary>
    public static bool TryLoad(Runtime runtime, string folder, [NotNullWhen(false)] out string? error) =>
        TryLoad(runtime, folder, null, out error);

    /// <summary>As <see cref="Load"/> with a tables folder of its own, answering the message of a bad file instead of throwing.</summary>
    public static bool TryLoad(Runtime runtime, string folder, string? tablesFolder, [NotNullWhen(false)] out string? error)
    {
        try
        {
            Load(runtime, folder, tablesFolder);
            error = null;
            return true;
        }
        catch (Exception failure) when (failure is BalanceTableException or AdsSettingsException)
        {
            error = failure.Message;
            return false;
        }
    }
}
