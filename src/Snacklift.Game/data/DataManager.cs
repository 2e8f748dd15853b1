using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Data;

/// <summary>
/// The one place that knows where the player's progress lives: static properties over the store's
/// keys (read again on every access, so a value written anywhere is seen at once), the two
/// currencies and their arithmetic, the short number text, and the balance tables with the food art.
/// One instance lives for the whole run; see <see cref="Instance"/>.
/// </summary>
public sealed partial class DataManager : Component
{
    /// <summary>The resource template the instance is made from when none is registered.</summary>
    public const string TemplatePath = "Prefebs/DataManager";

    /// <summary>JSON of the weight table.</summary>
    public TextAsset textAsset_Weight = null!;

    /// <summary>JSON of the lift-time table.</summary>
    public TextAsset textAsset_LiftTime = null!;

    /// <summary>JSON of the earning table.</summary>
    public TextAsset textAsset_Earning = null!;

    /// <summary>JSON of the height meters of the weights.</summary>
    public TextAsset textAsset_HeightMeter = null!;

    public Root_WeightData root_WeightData = new();

    public Root_LiftTimeData root_LiftTimeData = new();

    public Root_EarningData root_EarningData = new();

    /// <summary>The food model held in the character's hands, one per weight index.</summary>
    public GameObject[] prefeb_Foods = [];

    /// <summary>The food icon of each weight index.</summary>
    public Picture[] foodIcons = [];

    private static DataManagerState State => GameRuntime.State<DataManagerState>();

    private static DataManager? _instance
    {
        get => State.Instance is { IsDestroyed: false } registered ? registered : null;
        set => State.Instance = value;
    }

    /// <summary>
    /// The registered instance. When none is registered, one is made from the template at
    /// <see cref="TemplatePath"/>; it is kept across scene loads.
    /// </summary>
    public static DataManager Instance
    {
        get
        {
            if (_instance is { } registered)
            {
                return registered;
            }

            var instance = GameRuntime.InstanceFromTemplate<DataManager>(TemplatePath);
            _instance = instance;
            return instance;
        }
    }

    protected override void Awake()
    {
        CheckStoredValues();

        // A player who turned sound off expects silence from the first frame after a restart.
        ApplySoundVolume(isSound);
    }

    protected override void Start()
    {
        if (_instance is null)
        {
            _instance = this;
            Runtime.KeepAcrossLoads(GameObject);
        }
        else if (_instance != this)
        {
            Destroy(GameObject);
        }

        _IsVibration = Store.GetInt(VibrationKey, 1) == 1;
    }
}
