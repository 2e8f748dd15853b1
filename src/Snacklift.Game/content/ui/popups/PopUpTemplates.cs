using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>
/// The resource templates "_Prefebs/PopUpManager" (the manager with its four popups: the yes/no
/// question and the offers of AutoClick, DoubleHand and 2xMuscles), "_Prefebs/Canvas_Toast", and
/// our notice with one OK beside them.
/// </summary>
public static class PopUpTemplates
{
    /// <summary>Registers both templates, each built on first use.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(PopUpManager.TemplatePath, BuildManager);
        runtime.Resources.Register(PopUpManager.ToastTemplatePath, ToastLayout.Build);
        runtime.Resources.Register(PopUp_Notice.TemplatePath, () => NoticeLayout.Build().GameObject);
    }

    private static GameObject BuildManager()
    {
        var template = GameObject.CreateTemplate("PopUpManager");
        var manager = template.AddComponent<PopUpManager>();
        manager.popUp =
        [
            YesNoLayout.Build(),
            PowerOfferLayout.Build(PowerOfferLayout.AutoClick),
            PowerOfferLayout.Build(PowerOfferLayout.DoubleHand),
            PowerOfferLayout.Build(PowerOfferLayout.TwoXMuscles),
        ];
        return template;
    }
}
