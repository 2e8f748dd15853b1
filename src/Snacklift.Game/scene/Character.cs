using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.World;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Scene;

/// <summary>
/// One character model (the boy or the girl): holds a copy of the current weight's food in each
/// hand, shows and hides it as the eat animation runs, passes the bites on to the eating loop and
/// shows its fatness through the thin (0) and fat (1) blend shapes of its body meshes. Only the
/// selected character reacts to its animation events; the other is hidden.
/// </summary>
public sealed partial class Character : Component
{
    private const string FatSizeKey = "char_fatSize";

    /// <summary>Seconds the fatness takes to shrink back after a conversion.</summary>
    private const float ShrinkSeconds = 0.5f;

    /// <summary>Plays the eat animations; the eating loop sets its speed and triggers.</summary>
    public Animator charAnimator = null!;

    /// <summary>Where the first (right) hand holds its food.</summary>
    public Transform tran_Hand1Pivot = null!;

    /// <summary>Where the second (left) hand holds its food.</summary>
    public Transform tran_Hand2Pivot = null!;

    /// <summary>True for the selected character; the animation events of the other do nothing.</summary>
    public bool isActive;

    /// <summary>The body meshes; blend shape 0 is thin, 1 fat, both weighted 0..100.</summary>
    public SkinnedMeshRenderer[] sizeSkinnedMeshes = [];

    /// <summary>Fatness: below 0.5 thin, 0.5 neutral, 1 and above fully fat.</summary>
    public float fatSize = 0.01f;

    private GamePlay? gamePlay;
    private GameObject? obj_Hand1Food;
    private GameObject? obj_Hand2Food;

    /// <summary>The food template the hands hold copies of; null before the first <see cref="ResetFood"/>.</summary>
    private GameObject? heldTemplate;

    private Tween? fatTween;

    /// <summary>Keeps the eating loop, hides the character and puts the current food in its hands (hidden).</summary>
    public void Set(GamePlay _gp)
    {
        gamePlay = _gp;
        SetActive(false);
        ResetFood();
    }

    /// <summary>Shows or hides the character's object.</summary>
    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>Makes this the character shown: its animation events act from now on.</summary>
    public void Select()
    {
        isActive = true;
        SetActive(true);
        FollowCurrentWeight();
    }

    /// <summary>Hides the character; its animation events do nothing from now on.</summary>
    public void Deselect()
    {
        isActive = false;
        SetActive(false);
    }

    /// <summary>Sets the fatness (see <see cref="fatSize"/>), its blend shapes and its stored value; ignored while the shrink runs.</summary>
    public void SetCharacterSize(float value)
    {
        if (fatTween is not null)
        {
            return;
        }

        fatSize = value;
        SetBlandShade();
        SaveCharacterFatSize();
    }

    /// <summary>Shrinks the fatness to 0 over half a second after a conversion; bites meanwhile change no fatness.</summary>
    public void SetCharacterSizeToStart()
    {
        var v = 0.01f;
        fatTween = Runtime.Tweens.Float(fatSize, 0f, ShrinkSeconds, value => v = value)
            .OnUpdate(_ =>
            {
                fatSize = v;
                SetBlandShade();
            })
            .OnComplete(() => fatTween = null)
            .SetLink(GameObject);
    }

    protected override void OnEnable()
    {
        EventManager.OnActivetePower_DoubleHand += Event_ActivePower_DoubleHand;
        EventManager.OnDeActivetePower_DoubleHand += Event_DeActivePower_DoubleHand;
        EventManager.OnStartGame += Event_GameStart;
        EventManager.OnWeightUpgrade += Event_WeightUpgrade;
        EventManager.OnResetWeight += Event_ResetWeight;
    }

    protected override void OnDisable()
    {
        EventManager.OnActivetePower_DoubleHand -= Event_ActivePower_DoubleHand;
        EventManager.OnDeActivetePower_DoubleHand -= Event_DeActivePower_DoubleHand;
        EventManager.OnStartGame -= Event_GameStart;
        EventManager.OnWeightUpgrade -= Event_WeightUpgrade;
        EventManager.OnResetWeight -= Event_ResetWeight;
    }

    private void Event_ActivePower_DoubleHand() => obj_Hand2Food?.SetActive(true);

    private void Event_DeActivePower_DoubleHand() => obj_Hand2Food?.SetActive(false);

    private void Event_GameStart() => obj_Hand1Food?.SetActive(true);

    private void Event_WeightUpgrade() => ResetFood();

    // A weight chosen in the bag changes the weight in use without a purchase: the hands follow
    // it as they do a purchase, so the character eats what the lift panel names.
    private void Event_ResetWeight() => FollowCurrentWeight();

    private void SetBlandShade()
    {
        var thin = GetThinValue();
        var fat = GetFatValue();
        foreach (var mesh in sizeSkinnedMeshes)
        {
            mesh.SetBlendShapeWeight(0, thin);
            mesh.SetBlendShapeWeight(1, fat);
        }
    }

    private float GetThinValue() => fatSize < 0f ? 100f : fatSize < 0.5f ? 100f - (0f + (2f * fatSize * 100f)) : 0f;

    private float GetFatValue() => fatSize > 1f ? 100f : fatSize > 0.5f ? 0f + ((fatSize - 0.5f) * 2f * 100f) : 0f;

    private void SaveCharacterFatSize() => GameRuntime.Current.Store.SetFloat(FatSizeKey, fatSize);
}
