using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ads;

/// <summary>
/// The one gateway for advertising: rewarded videos, rate-limited interstitials and a banner. It
/// holds the state and rules the game relies on. Rewarded videos come from the scene-wired
/// <see cref="rewardedService"/>; while it has none ready (or there is none), a request is
/// answered with false at once, inside the call. No interstitial or banner service is attached.
/// </summary>
public sealed partial class AdsManager_Lumo_V1 : Component
{
    private const string LastShowTimeKey = "lastshowtime";

    /// <summary>Interstitials come at most once per this many seconds.</summary>
    private const double InterstitialSeconds = 45;

    /// <summary>After a banner load error a new load is tried this many seconds later.</summary>
    private const float BannerRetrySeconds = 60;

    internal readonly string _gameId;
    public string lumo_placementId_Interstital;
    public string lumo_placementId_Rewarded;
    public string lumo_placementId_Banner;

    /// <summary>A banner has been asked for and not hidden since.</summary>
    public bool isBannerShowing;

    /// <summary>
    /// A rewarded-video callback held for an ad service that keeps one; the gateway answers every
    /// request through that request's own answer instead, so it neither sets nor reads this field.
    /// </summary>
    public Action<bool>? _OnRewardCallback;

    public bool isBannerLoaded;
    public bool isInterstitialLoaded;
    public bool isRewardedLoaded;

    /// <summary>The service behind rewarded videos; none means no video is ever ready.</summary>
    public IRewardedVideoService? rewardedService;

    public AdsManager_Lumo_V1()
    {
        var iOS = OperatingSystem.IsIOS();
        _gameId = iOS ? AdsID.lumo_GameID_iOS : AdsID.lumo_GameID_Android;
        lumo_placementId_Interstital = iOS ? AdsID.lumo_placementId_Interstital_iOS : AdsID.lumo_placementId_Interstital_Android;
        lumo_placementId_Rewarded = iOS ? AdsID.lumo_placementId_Rewarded_iOS : AdsID.lumo_placementId_Rewarded_Android;
        lumo_placementId_Banner = iOS ? AdsID.lumo_placementId_Banner_iOS : AdsID.lumo_placementId_Banner_Android;
    }

    private static AdsManagerState State => GameRuntime.State<AdsManagerState>();

    /// <summary>The gateway, set when the first one is created; it must be in the first scene.</summary>
    public static AdsManager_Lumo_V1? Instance
    {
        get => State.Instance is { IsDestroyed: false } registered ? registered : null;
        private set => State.Instance = value;
    }

    /// <summary>
    /// Reading: true when no interstitial slot is stored, or more than 45 seconds have passed since
    /// it (45 exactly is not yet time). Writing false starts a new 45-second window now; writing
    /// true does nothing.
    /// </summary>
    public static bool isInterstitialShowTime
    {
        get
        {
            var runtime = GameRuntime.Current;
            if (!runtime.Store.HasKey(LastShowTimeKey))
            {
                return true;
            }

            var text = runtime.Store.GetString(LastShowTimeKey, "");
            if (!DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last))
            {
                // Written in another culture, for example: treated as no slot stored.
                Log.Write($"Plimo -> AdsManager_Lumo_V1 - lastshowtime \"{text}\" cannot be read; treated as absent");
                return true;
            }

            return (runtime.Clock.LocalNow - last).TotalSeconds > InterstitialSeconds;
        }

        set
        {
            if (!value)
            {
                var runtime = GameRuntime.Current;
                runtime.Store.SetString(LastShowTimeKey, UpToWholeSecond(runtime.Clock.LocalNow).ToString("G", CultureInfo.CurrentCulture));
            }
        }
    }

    /// <summary>
    /// The stored text keeps whole seconds; rounding the slot up to the next whole second keeps the
    /// window at least 45 seconds long whatever fraction of a second it began at (truncated, the
    /// stored slot would lie up to a second before the real one and the window would be shorter).
    /// </summary>
    private static DateTime UpToWholeSecond(DateTime time)
    {
        var ticks = (time.Ticks + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond;
        return new DateTime(ticks, time.Kind);
    }

    /// <summary>True when the gateway has a rewarded video ready; false when there is no gateway.</summary>
    public static bool IsRewardedVideoLoad() => Instance?.isRewardedLoaded ?? false;

    protected override void Awake()
    {
        if (Instance is null)
        {
            Instance = this;
            Runtime.KeepAcrossLoads(GameObject);
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    // The first interstitial comes no earlier than 45 seconds after start-up.
    protected override void Start() => isInterstitialShowTime = false;

    protected override void Update() => isRewardedLoaded = rewardedService?.IsReady ?? false;

    /// <summary>
    /// Asks for a rewarded video. <paramref name="completed"/> receives true only when the reward is
    /// earned; with no video ready it receives false at once, before this call returns.
    /// </summary>
    public void Show_RewardedVideo(Action<bool>? completed)
    {
        if (completed is null)
        {
            return;
        }

        if (!isRewardedLoaded || rewardedService is not { IsReady: true } service)
        {
            completed(false);
            return;
        }

        // Until the service says again that it is ready, a second request finds no video. Each
        // request carries its own answer, so overlapping ones never hear each other's result.
        isRewardedLoaded = false;
        service.Show(lumo_placementId_Rewarded, new RewardedRequest(completed).Answer);
    }

    /// <summary>Shows an interstitial when the 45-second window allows it; the window restarts either way.</summary>
    public void Show_Interstitial()
    {
        if (!isInterstitialShowTime)
        {
            Log.Write("Plimo -> AdsManager_Lumo_V1 - Show_Interstitial Time Not ready");
            return;
        }

        isInterstitialShowTime = false;
        if (isInterstitialLoaded)
        {
            return;
        }

        Log.Write("Plimo -> Interstitial ad not ready");
    }

    /// <summary>Initialises the ad service with the game identifier; no service is attached.</summary>
    public void Lumo_Init()
    {
    }

    public void Lumo_LoadRewardedVideo() => Log.Write("Plimo -> Lumo LoadInterstitail request : " + lumo_placementId_Interstital);
}
