/*
 * Builds the versus screen as one tree under a root that fills the canvas: two side panels, the
 * "VS" between them and a search group over the right-hand side. Side lays out one panel and hands
 * back the parts that change later. Build gives those parts to the AvatarManager it adds to the
 * root, and returns that manager as the caller's handle on the whole screen.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>Builds the versus screen: the two sides facing each other across a "VS", and the search line.</summary>
public static class VersusScreen
{
    /// <summary>
    /// Panels are AvatarSize + 120 = 460 wide, so at 420 their inner edges lie 190 from the middle,
    /// clear of the "VS" box, which reaches 160.
    /// </summary>
    private const float SideX = 420;
    private const float AvatarSize = 340;

    public static AvatarManager Build(Canvas canvas)
    {
        var root = UiRect.Create("Versus").Fill().In(canvas);
        var (left, playerAvatar, playerPremium, playerGlow, playerEntrance) = Side("Player", -SideX, mirrored: false);
        var (right, enemyAvatar, enemyPremium, enemyGlow, enemyEntrance) = Side("Enemy", SideX, mirrored: true);
        var versus = Kit.Caption("VS", 180, Palette.Gold).Sized(320, 220).At(0, 40);
        // Takes the enemy avatar's place, which starts out hidden, and shares a group with the
        // search line so that one switch hides both.
        var mark = Kit.Caption("?", 220, Palette.Lilac).Sized(AvatarSize, AvatarSize).At(SideX, 20);
        mark.Owner.Add(new Pulse());
        var line = Kit.Caption("SEARCHING FOR AN OPPONENT", 44, Palette.Lilac).Sized(800, 64).At(0, -260);
        var search = UiRect.Create("Search").Fill().With(mark, line);
        root.With(left, right, versus, search);

        // Must sit on the same object as the manager: Launcher looks it up through the manager's
        // Owner to call SetAvatar, and skips the call if there is none.
        root.Owner.Add(new NetworkView());
        return root.Owner.Add(new AvatarManager
        {
            avatarPlayer = playerAvatar,
            avatarEnemy = enemyAvatar,
            playerPremiumVS = playerPremium,
            enemyPremiumVS = enemyPremium,
            playerAvatarEffect = playerGlow,
            enemyAvatarEffect = enemyGlow,
            TextSearch = search.Owner,
            animatorPlayer = playerEntrance,
            animatorEnemy = enemyEntrance,
            all = [.. Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None).Select(Avatar)],
        });
    }

    private static AvatarManager.Avatar Avatar(HeroType hero) =>
        new(hero, HeroRig.Picture(hero, HeroPicture.Avatar));

    private static (UiRect side, Image avatar, UiRect premium, SceneObject glow, LayoutTween entrance) Side(
        string name, float x, bool mirrored)
    {
        var side = UiRect.Create(name).Sized(AvatarSize + 120, AvatarSize + 120).At(x, 20);
        side.Owner.Add(new UiGroup());
        var glow = Kit.Picture("Glow", "fx/particles#glow").Sized(AvatarSize + 220, AvatarSize + 220);
        glow.Color = mirrored ? Palette.Red : Palette.Cyan;
        var frame = Kit.Picture("Frame", "hud/hud#icon-frame").Sized(AvatarSize + 40, AvatarSize + 40);
        var avatar = Kit.Picture("Avatar", "hud/hud#icon").Sized(AvatarSize - 60, AvatarSize - 60).At(0, -8);
        avatar.KeepAspect = true;
        // The negative width flips only the picture, so the frame and star keep their orientation.
        avatar.Transform.LocalScale = new(mirrored ? -1 : 1, 1);
        // A premium player's side wears a gold halo and a star on top of its frame.
        var halo = Kit.Picture("Halo", "fx/particles#glow").Sized(AvatarSize + 300, AvatarSize + 300);
        // At 640 across against the glow's 560, the halo shows 40 beyond it on each side.
        halo.Color = Palette.Gold;
        var star = Kit.Picture(Icon.Star, 120).At(Anchor.Top, 0, 30);
        var premium = UiRect.Create("Premium").Fill().With(halo, star);
        // Hiding the parent hides halo and star together.
        premium.Owner.Active = false;
        avatar.Owner.Active = false;
        side.With(glow, premium, frame.With(avatar));
        return (side, avatar, premium, glow.Owner, side.Owner.Add(new LayoutTween()));
    }
}
