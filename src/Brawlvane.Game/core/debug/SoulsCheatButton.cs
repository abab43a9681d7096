using Brawlvane.Engine.UI;
using Brawlvane.Meta;
using Brawlvane.Progression;
using Flopnik.Settings;

namespace Brawlvane.Core;

/// <summary>
/// The developers' test panel: 200 souls and the rank stars up or down. Its button stays hidden until the
/// backend's title data switches test cheats on.
/// </summary>
public sealed class SoulsCheatButton : Component
{
    public const int SoulsGrant = 200;

    public required SceneObject cheatMenu;
    public Button? button;
    public required Label rankText;
    public required Label realRankText;

    protected override void OnStart() => StartRoutine(ShowWhenAllowed());

    public void OpenCheatMenu()
    {
        cheatMenu.Active = true;
        UpdateRankText();
    }

    public void CloseCheatMenu() => cheatMenu.Active = false;

    public void UpdateRankText()
    {
        // The statistics service is missing from scenes that don't count, and has no data before the backend's.
        if (BackendStats.instance?.dataAsset is not { IsDestroyed: false, loaded: true } data)
        {
            rankText.Text = "stars -";
            realRankText.Text = "rank -";
            return;
        }
        rankText.Text = "stars " + data.rankStars;
        realRankText.Text = "rank " + data.GetRank();
    }

    public void AddRank()
    {
        BackendStats.instance?.AddRank(1);
        UpdateRankText();
    }

    public void DescreaseRank()
    {
        BackendStats.instance?.AddRank(-1);
        UpdateRankText();
    }

    public void GetTwoHandredSouls()
    {
        if (Scenes.Find<SoulsHandler>() is { } souls)
        {
            souls.AddSoulsAnimation(SoulsGrant, true);
            return;
        }
        var profile = PlayerGlobalSettings.Instance;
        profile.souls += SoulsGrant;
        profile.SaveToDefaultPath();
    }

    private IEnumerable<Wait> ShowWhenAllowed()
    {
        cheatMenu.Active = false;
        while (!StaticSettings.UseCheatForTest)
            yield return Wait.Frame;
        button?.Owner.Active = StaticSettings.UseCheatForTest;
    }
}
