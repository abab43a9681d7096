using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Game;

/// <summary>The first scene: it creates what lasts for the whole run, asks for consent and chooses where to go.</summary>
public static class BootScene
{
    public static void Build()
    {
        BuildLastingRoot();

        var context = new SceneObject("Context");
        context.Add(new ApplicationFocusManager());
        context.Add(new ApplicationInstaller());
        context.Add(new SettingsInstaller());

        new SceneObject("PurchaseRestore").Add(new IAPRestore());

        var boot = new SceneObject("Selector");
        var enabler = boot.Add(new SelectorEnabler { objects = [AnalyticsModuleManager.Build()] });
        var consent = ConsentPanel.Build(enabler).At(0, -220);
        enabler.selector = boot.Add(new SceneSelector { se = enabler, sc = context.Add(new SceneContext()), gdpr = consent });

        var logo = Kit.Logo();
        logo.Owner.Add(new StepAside { panel = consent.Transform, aside = new(0, 290) });
        Kit.Screen("Canvas", logo, consent);
    }

    /// <summary>Comes first in the scene, so that the records are loaded before anything else wakes.</summary>
    private static void BuildLastingRoot()
    {
        var root = new SceneObject("Global");
        var saveError = SaveErrorPanel.Build();
        saveError.SetParent(root);
        DamagedRecordsNotice.Build().SetParent(root);
        GlobalControllerBuilder.AddTo(root, saveError);
        AudioRig.AddTo(root);
        new SceneObject("RouletteModifiers").Add(new Flopnik.Roulette.RouletteModManager());
    }
}
