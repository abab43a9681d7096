using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;

namespace Managers;

// The health bars: who gets which, how they follow the health, and the shake of a hit.
public sealed partial class HealthDamageManager
{
    public HealthUI? leftHealth;

    /// <summary>In the HUD's order.</summary>
    public List<HealthUI> rightHealths = [];

    /// <summary>How fast a fill eases toward the health, per second.</summary>
    public float healthUpdateSpeed = 6;

    /// <summary>How far a hit throws the number, in canvas units, and how long that takes.</summary>
    public float shakeValue = 14;
    public float shakeTime = 0.08f;

    public Sprite? fillImg, fillBGImg, vipFill, vipFillBG;
    public Sprite? notWinImage, winImage, premiumNoWinImage, premiumWinImage;
    public Brawlvane.Engine.UI.Image? VipFrameLeft;

    /// <summary>The look of the local fighter's marker.</summary>
    public Sprite? thisMark;

    /// <summary>The local side takes the left bar, or else the first free right one; a bot goes to <see cref="SetBotUI"/>.</summary>
    public void SetPlayerUI(Target target)
    {
        if (target.type == TargetType.Bot)
        {
            SetBotUI(target);
            return;
        }
        var bar = leftHealth is { occupied: false } ? leftHealth : rightHealths.Find(each => !each.occupied);
        if (bar is null)
            return;
        SetHealthProperties(bar, new HealthStruct(), target);
        var premium = PlayerGlobalSettings.Instance.premium;
        VipFrameLeft?.Owner.Active = premium;
        bar.fillGBImage.Sprite = (premium ? vipFillBG : fillBGImg) ?? bar.fillGBImage.Sprite;
        bar.fillImage.Sprite = (premium ? vipFill : fillImg) ?? bar.fillImage.Sprite;
        if (!tutorial)
        {
            var won = PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(1) >= 1;
            bar.win1Icon.Sprite = (won ? premium ? premiumWinImage : winImage : premium ? premiumNoWinImage : notWinImage)
                ?? bar.win1Icon.Sprite;
            bar.EnableImages();
        }
        if (target.Owner.GetInChildren<Mark>() is { } mark && thisMark is not null)
            mark.SetColor(thisMark);
    }

    /// <summary>A bot takes the first free right bar; only the first right bar shows the bots' round wins.</summary>
    public void SetBotUI(Target target)
    {
        var bar = rightHealths.Find(each => !each.occupied);
        if (bar is null || target.type != TargetType.Bot)
            return;
        SetHealthProperties(bar, new HealthStruct(), target);
        if (bar == rightHealths[0] && !tutorial)
        {
            bar.win1Icon.Sprite = (PlayerGlobalSettings.Instance.matchData.GetValueOrDefault(2) > 0 ? winImage : notWinImage)
                ?? bar.win1Icon.Sprite;
            bar.EnableImages();
        }
        bots.Add(target);
    }

    public void SetHealthProperties(HealthUI uiToSet, HealthStruct str, Target target)
    {
        uiToSet.SetStart();
        uiToSet.occupied = true;
        str.healthUI = uiToSet;
        str.heathClass = target.Owner.Get<Health>();
        uiToSet.frame?.Active = true;
        uiToSet.fillImage.Owner.Active = true;
        uiToSet.healthIcon.Owner.Active = true;
        SetStartHealthBar(str);
        if (str.heathClass?.UIImage is { } icon)
            uiToSet.healthIcon.Sprite = icon;
        healthDict[target] = str;
        FillDamageDict(target);
    }

    public void FillDamageDict(Target targ)
    {
        damageAmount[targ] = default;
        damageAmountKeys.Add(targ);
        if (!Net.IsConnected || targ.Owner.GetInChildren<Mark>() is not { } mark)
            return;
        if (targ.Owner.Get<NetworkView>() is { IsMine: true } && thisMark is not null)
            mark.SetColor(thisMark);
        else
            mark.Owner.Active = false;
    }

    public static void SetStartHealthBar(HealthStruct str)
    {
        var (bar, health) = (str.healthUI!, str.heathClass?.health ?? 0);
        bar.fillImageMore?.FillAmount = health <= 100 ? 0 : (health - 100) / 100;
        bar.fillImage.FillAmount = health <= 100 ? health / 100 : 1;
    }

    /// <summary>Throws the fighter's number aside and tints it by the health left, then brings it home.</summary>
    public void AnimateHP(Target targ)
    {
        if (!healthDict.TryGetValue(targ, out var entry) || entry.healthUI is not { hpS: { } handle } bar)
            return;
        handle.Cancel();
        var dx = Rng.Range(-shakeValue, shakeValue);
        var dy = Rng.Range(-shakeValue, shakeValue);
        var aside = handle.Position + new Vector2(dx, dy);
        var health = Maths.Clamp01(entry.heathClass!.health / 100);
        handle.Animate(0.1f, () => handle.Color = new Color(1, health, health, 1));
        handle.Animate(shakeTime, () => handle.Position = aside,
            () => handle.Animate(0.01f, () => handle.Position = bar.startPos));
    }

    /// <summary>Eases every fill toward its fighter's health and writes the numbers.</summary>
    private void RefreshBars()
    {
        var t = healthUpdateSpeed * Time.Delta;
        foreach (var (_, entry) in healthDict)
        {
            var (bar, health) = (entry.healthUI!, entry.heathClass?.health ?? 0);
            if (bar.fillImage.FillAmount > 0)
            {
                if (health <= 100)
                {
                    bar.fillImageMore?.FillAmount = 0;
                    bar.fillImage.FillAmount = Maths.Lerp(bar.fillImage.FillAmount, health / 100, t);
                }
                else
                {
                    bar.fillImage.FillAmount = 1;
                    bar.fillImageMore?.FillAmount = Maths.Lerp(bar.fillImageMore.FillAmount, (health - 100) / 100, t);
                }
            }
            if (bar.hp is null)
                continue;
            if (health <= 0)
            {
                bar.hp.Text = zero;
            }
            else if (health != entry.lastHealth)
            {
                bar.hp.Text = MathF.Round(health, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);
                entry.SetLastHealth(health);
            }
        }
    }
}
