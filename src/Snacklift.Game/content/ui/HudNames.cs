namespace Snacklift.Game.Content.Ui;

/// <summary>
/// Object names of the HUD's controls, unique in the scene, for keyboard shortcuts and scripted
/// presses (a press at a name finds the first active object of that name).
/// </summary>
public static class HudNames
{
    public const string Tap = "btn_Tap";
    public const string Convert = "btn_ConvertCurrency";
    public const string Upgrade = "btn_Upgrade";
    public const string Bag = "btn_Bag";
    public const string Setting = "btn_Setting";
    public const string AutoClick = "btn_AutoClick";
    public const string DoubleHand = "btn_DoubleHand";
    public const string TwoXMuscles = "btn_2xMuscles";
    public const string SellOffer = "btn_CC_XX_Sell";
    public const string AutoClick5x = "btn_5xAutoClick";
    public const string EatingSpeed5Lvl = "btn_5LVLEatingSpeed";
    public const string Earning5Lvl = "btn_5LVLEarning";
    public const string Food5Lvl = "btn_5LVLFood";
    public const string NextWeightPurchase = "btn_NextWeight_Purchase";
    public const string NextWeightFree = "btn_NextWeight_FreeWithAds";

    public const string UpgradeClose = "btn_Upgrade_Close";
    public const string LiftTimePurchase = "btn_LiftTime_Purchase";
    public const string LiftTimeFree = "btn_LiftTime_FreeWithAds";
    public const string EarningPurchase = "btn_Earning_Purchase";
    public const string EarningFree = "btn_Earning_FreeWithAds";

    public const string BagClose = "btn_Bag_Close";
    public const string BagWeightTab = "btn_Bag_Weight";
    public const string BagSkinTab = "btn_Bag_Skin";

    public const string SettingClose = "btn_Setting_Close";
    public const string SoundToggle = "btn_SoundToggle";
    public const string VibrateToggle = "btn_VibrateToggle";
    public const string SettingGameTab = "btn_Setting_Game";
    public const string SettingSavesTab = "btn_Setting_Saves";
    public const string FullscreenToggle = "btn_FullscreenToggle";
    public const string VolumeDown = "btn_Volume_Down";
    public const string VolumeUp = "btn_Volume_Up";
    public const string VolumeTrack = "btn_Volume_Track";
    public const string SaveExport = "btn_Save_Export";
    public const string SaveImportFile = "btn_Save_ImportFile";
    public const string SavePasteCode = "btn_Save_PasteCode";
    public const string SaveStartOver = "btn_Save_StartOver";

    public const string SkinBoy = "btn_Skin_Boy";
    public const string SkinGirl = "btn_Skin_Girl";

    public const string Boy = "btn_Boy";
    public const string Girl = "btn_Girl";
    public const string StartGame = "btn_StartGame";
    public const string PlayerName = "inputField_PlayerName";

    public const string PopUpTestYesNo = "btn_Test_YesNo";
    public const string PopUpTestToast = "btn_Test_Toast";

    /// <summary>The restore button of the settings' backup row <paramref name="index"/> (0 the newest).</summary>
    public static string BackupRestore(int index) => "btn_Backup_Restore_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The skin page's button for outfit colour <paramref name="colour"/> of the boy (0) or the girl (1).</summary>
    public static string SkinColour(int character, int colour) =>
        (character == 0 ? "btn_Skin_Boy_" : "btn_Skin_Girl_") + colour.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The use button of the bag's row for weight <paramref name="index"/>.</summary>
    public static string BagUse(int index) => "btn_Use_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
