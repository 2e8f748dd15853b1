using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui.Popups;

/// <summary>
/// The one popup manager: hands out fresh copies of its popup templates and shows toasts, one at
/// a time. Made on first use from the template at <see cref="TemplatePath"/> and kept across scene loads.
/// </summary>
public sealed class PopUpManager : Component
{
    /// <summary>Where the manager's resource template is registered.</summary>
    public const string TemplatePath = "_Prefebs/PopUpManager";

    /// <summary>Where the toast's resource template is registered.</summary>
    public const string ToastTemplatePath = "_Prefebs/Canvas_Toast";

    /// <summary>
    /// The popup templates: 0 the yes/no question, 1 to 3 the offers of automatic tapping,
    /// two-handed eating and doubled muscles.
    /// </summary>
    public PopUpMain[] popUp = [];

    /// <summary>The toast on screen, or none.</summary>
    public GameObject? toastPopup;

    private static PopUpManagerState State => GameRuntime.State<PopUpManagerState>();

    private static PopUpManager? _instance
    {
        get => State.Instance is { IsDestroyed: false } registered ? registered : null;
        set => State.Instance = value;
    }

    /// <summary>The manager; made from the template at <see cref="TemplatePath"/> when there is none yet.</summary>
    /// <exception cref="InvalidOperationException">No template is registered at <see cref="TemplatePath"/>.</exception>
    public static PopUpManager Instance
    {
        get
        {
            if (_instance is { } registered)
            {
                return registered;
            }

            // The copy registers itself when it is created (see Awake), unless a scene build holds its creation back.
            var made = GameRuntime.InstanceFromTemplate<PopUpManager>(TemplatePath);
            _instance ??= made;
            return made;
        }
    }

    /// <summary>A new, hidden copy of popup template <paramref name="index"/>, to fill and show.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> names no template.</exception>
    public GameObject GetPopUp(int index)
    {
        if ((uint)index >= (uint)popUp.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The popup manager has templates 0 to {popUp.Length - 1}.");
        }

        var copy = Instantiate(popUp[index].GameObject);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Shows <paramref name="msg"/> for <paramref name="holdTime"/> seconds; dropped while another toast is on screen.</summary>
    public void ShowToast(string msg, float holdTime)
    {
        if (toastPopup is { IsDestroyed: false })
        {
            return;
        }

        var template = Runtime.Resources.Load(ToastTemplatePath)
            ?? throw new InvalidOperationException($"No template \"{ToastTemplatePath}\" is registered: load the game's content before play.");
        toastPopup = Instantiate(template);
        toastPopup.SetActive(true);
        toastPopup.GetRequiredComponent<PopUp_Toast>().Init(msg, holdTime);
    }

    protected override void Awake()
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
    }
}
