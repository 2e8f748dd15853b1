using System.Numerics;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Data;

namespace Snacklift.Game.Scene;

/// <summary>
/// Turns lifting into eating and eating into growth: starts the one- or two-handed eat animation
/// at every lift at a speed matched to the lift time, grows the character at every bite by a step
/// of the current weight, fattens it with the unconverted weight currency, keeps its size in the
/// store and resets size and fatness at a conversion. Also owns which character is shown, the
/// floating gain numbers, the player's name, the automatic tapping hands and two effects.
/// </summary>
public sealed partial class GamePlay : Component
{
    private const string CharScaleKey = "char_scale";
    private const string HighScaleFactorKey = "high_scale_factor";
    private const string EatCountKey = "eat_count";

    /// <summary>
    /// How fast the displayed size eases towards the target, per second: the way left shrinks by
    /// e^(−5 × seconds), a function of the game clock alone, so every frame step shows and stores
    /// the same sizes (at 60 frames a second about 8 % of the way a frame).
    /// </summary>
    private const double EaseRate = 5;

    /// <summary>The character's size pivot: its local scale is the size the player sees, eased towards the target.</summary>
    public Transform pivot = null!;

    /// <summary>The camera's pivot: its local scale follows the target size at once.</summary>
    public Transform camPivot = null!;

    /// <summary>The automatic tapping hand of the AutoClick power.</summary>
    public GameObject obj_AutoClick = null!;

    /// <summary>The tapping hands of the five-times AutoClick head power.</summary>
    public GameObject obj_5xAutoClick = null!;

    /// <summary>The template of one floating gain number.</summary>
    public GameObject prefeb_WeightText = null!;

    /// <summary>The boy (character index 0).</summary>
    public Character boyCharacter = null!;

    /// <summary>The girl (any other character index).</summary>
    public Character girlCharacter = null!;

    /// <summary>Shows the player's name above the character.</summary>
    public WorldLabel text_PlayerName = null!;

    /// <summary>The body-weight score, told every new target size.</summary>
    public ScoreManager scoreManager = null!;

    /// <summary>Plays when a new weight is bought.</summary>
    public ParticleEffect particleSystem_WeightUpgrade = null!;

    /// <summary>Plays while the 2xMuscles power runs.</summary>
    public ParticleEffect particleSystem_2xFat = null!;

    /// <summary>True from the start-eating to the end-eating animation event.</summary>
    public bool isEatAnimationRunning;

    private Vector3 characterCurrentScale = Vector3.One;

    /// <summary>The displayed size when the target last changed, and the game time of that change.</summary>
    private float easeFrom = 1f;
    private double easeSince;
    private Character currentCharacter = null!;
    private float highScaleFactor;
    private int eatCount;
    // Game time in seconds at the last start of eating; kept for diagnostics, read by nothing.
    private float preTime;

    /// <summary>Animation event: eating starts.</summary>
    public void StartEatAnimation()
    {
        preTime = (float)Time.Time;
        isEatAnimationRunning = true;
    }

    /// <summary>Animation event: eating ends.</summary>
    public void EndEatAnimation() => isEatAnimationRunning = false;

    /// <summary>One bite with the first hand: growth, fatness, the eating sound.</summary>
    public void EatAnimation_Hand1()
    {
        SetCharacterScale();
        SoundManager.Play_Eating();
    }

    /// <summary>One bite with the second hand: as <see cref="EatAnimation_Hand1"/>.</summary>
    public void EatAnimation_Hand2()
    {
        SetCharacterScale();
        SoundManager.Play_Eating();
    }

    protected override void Start()
    {
        obj_AutoClick.SetActive(false);
        obj_5xAutoClick.SetActive(false);

        boyCharacter.Set(this);
        girlCharacter.Set(this);
        currentCharacter = DataManager.characterIndex != 0 ? girlCharacter : boyCharacter;
        currentCharacter.Select();

        easeFrom = pivot.LocalScale.X;
        easeSince = Time.Time;
        characterCurrentScale = GetCharacterScale();
        scoreManager.SetScore(characterCurrentScale);
        SaveCharacterScale();
        camPivot.LocalScale = characterCurrentScale;
    }

    protected override void Update() => pivot.LocalScale = new Vector3(DisplayedScale());

    /// <summary>The size shown now: the eased way from the size shown at the last change of target to the target.</summary>
    private float DisplayedScale()
    {
        var target = characterCurrentScale.X;
        return (float)(target + ((easeFrom - target) * Math.Exp(-EaseRate * (Time.Time - easeSince))));
    }

    /// <summary>A new target size: the easing starts again from the size shown now.</summary>
    private void EaseTowards(Vector3 target)
    {
        easeFrom = DisplayedScale();
        easeSince = Time.Time;
        characterCurrentScale = target;
    }

    private void PlayAnimation_OneHand()
    {
        var t = DataManager.GetCurrentLiftTime().time;
        currentCharacter.charAnimator.Speed = 1f / t;
        currentCharacter.charAnimator.SetTrigger("OneHand");
    }

    private void PlayAnimation_TwoHand()
    {
        var t = DataManager.GetCurrentLiftTime().time;
        currentCharacter.charAnimator.Speed = 2f / t;
        Log.Write("Plimo -> Animation current Second : " + FloatText(t));
        currentCharacter.charAnimator.SetTrigger("TwoHand");
    }

    private void SetWeightText(long _number)
    {
        var x = Random.Range(-0.7f, 0.7f);
        var y = Random.Range(-1f, 1f);
        var copy = Instantiate(prefeb_WeightText, pivot);
        copy.GetRequiredComponent<WeightText>().Set(_number);
        copy.Transform.LocalPosition = new Vector3(x, y, -0.7f);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
    }

    private void SetPlayerName() => text_PlayerName.Text = DataManager.playerName;
}
