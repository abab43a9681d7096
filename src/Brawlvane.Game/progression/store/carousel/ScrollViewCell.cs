using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>
/// A card of the carousel: the hero standing when owned, its dark shape when not, a glow behind an owned epic hero
/// and a burst when the hero is unlocked. Its place on the carousel's path sets where it stands, its size and fade.
/// </summary>
public sealed class ScrollViewCell : Component
{
    /// <summary>Canvas units between neighbouring cards in the middle.</summary>
    public const float Spacing = 205;

    /// <summary>Cards from the middle at which a card has faded out.</summary>
    public const float Reach = 3.1f;

    public required UiRect card;
    public required Image frame, img;
    public required SceneObject locked, effect, EpicGlow, EpicEffect;
    public required Sprite normalFrame, epicFrame;

    /// <summary>Seconds for which an unlocked epic card bursts, its glow staying after.</summary>
    public float epicEffectDuration = 1.5f;

    /// <summary>The share of the path between neighbouring cards; the view sets it.</summary>
    public float cellInterval = 0.25f;

    public CellDto? person;
    public float lastPosition = 0.5f;
    private IHeroUnlockEvent? unlocks;

    public void UpdateContent(CellDto item)
    {
        person = item;
        SetupSprite(item, SaveFile.Instance.heroSaveSettings.unlockedHeroes.Contains(item.person.hero));
        if (unlocks is null && item.maker.Unlocks is { } hub)
            (unlocks = hub).OnUnlockHeroEvent += OnUnlock;
    }

    /// <summary>Stands the card at its place on the path, where 0.5 is the middle.</summary>
    public void UpdatePosition(float position)
    {
        lastPosition = position;
        var fromMiddle = (position - 0.5f) / cellInterval;
        var distance = MathF.Abs(fromMiddle);
        card.AnchoredPosition = new(fromMiddle * Spacing, -18 * MathF.Min(distance, 2));
        card.Transform.LocalScale = new(1.2f - 0.2f * MathF.Min(distance, 1.5f));
        var alpha = Maths.Clamp01(Reach - distance);
        frame.Alpha = img.Alpha = alpha;
        // The lock goes with its card, or the last cards would leave locks floating on their own.
        locked.Get<Image>()?.Alpha = alpha;
        card.Owner.Active = alpha > 0 && person is not null;
    }

    public void SetupSprite(CellDto item, bool isUnlocked)
    {
        var epic = item.person.rareType == HeroRareType.epic;
        img.Sprite = isUnlocked ? item.person.OpenCardSprite : item.person.CloseCardSprite;
        frame.Sprite = epic ? epicFrame : normalFrame;
        locked.Active = !isUnlocked;
        EpicGlow.Active = isUnlocked && epic;
        if (!EpicGlow.Active)
            EpicGlow.Get<ParticleEmitter>()?.Stop();
    }

    public void PlayEffect(bool isSpecial)
    {
        if (isSpecial)
        {
            EpicEffect.Active = EpicGlow.Active = true;
            EpicEffect.Get<ParticleEmitter>()?.Play();
            StartRoutine(HideLater(EpicEffect, epicEffectDuration));
        }
        else
        {
            effect.Active = true;
            EpicEffect.Active = EpicGlow.Active = false;
            effect.Get<ParticleEmitter>()?.Play();
            StartRoutine(HideLater(effect, 1));
        }
    }

    protected override void OnEnable() => UpdatePosition(lastPosition);

    protected override void OnDestroy() => unlocks?.OnUnlockHeroEvent -= OnUnlock;

    private void OnUnlock(HeroType hero)
    {
        if (person?.person is not { } shown || shown.hero != hero)
            return;
        SaveFile.Instance.Load();
        PlayEffect(shown.rareType == HeroRareType.epic);
        SetupSprite(person, isUnlocked: true);
    }

    private static IEnumerable<Wait> HideLater(SceneObject shown, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        shown.Active = false;
    }
}
