/*
 * Checks the numbers that pop up over a fight, and the angle at which impact particles start. A
 * number comes out of the pool inactive, is given its value with SetNumbers and is then activated;
 * from there it moves and switches itself off as frames pass. The tests look at its digit sprites,
 * its position and the items it puts in the draw list. The particle test calls a static function
 * and needs no scene.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class FloatingNumberTests
{
    /// <summary>
    /// Digits fill from the right: 7 uses the units alone, and 42 leaves the hundreds hidden. A
    /// zero inside a number is shown, as in 100, and anything past three digits stops at 999, so
    /// 1500 shows three nines.
    /// </summary>
    [Theory]
    [InlineData(7, "", "", "d7")]
    [InlineData(42, "", "d4", "d2")]
    [InlineData(100, "d1", "d0", "d0")]
    [InlineData(125, "d1", "d2", "d5")]
    [InlineData(1500, "d9", "d9", "d9")]
    public void A_number_shows_as_many_digits_as_it_has_up_to_three(int number, string hundreds, string tens, string units)
    {
        using var range = new Range();
        var shown = Range.Pool.GetPooledObject(Effects.DamageNumber)!;
        var digits = shown.Require<HealingNumbers>();
        digits.SetNumbers(number);
        shown.Active = true;

        // Gives the part of the sprite id after the #, or an empty string for a hidden digit.
        // ActiveInScene depends on the parent as well, so the number has to be active before this
        // is called.
        string Of(SpriteRenderer digit) => digit.Owner.ActiveInScene ? digit.sprite!.Id.Split('#')[1] : "";
        Assert.Equal((hundreds, tens, units), (Of(digits.hundreds), Of(digits.left), Of(digits.right)));
    }

    [Fact]
    public void A_number_rises_and_goes_away_by_itself()
    {
        using var range = new Range();
        var shown = Range.Pool.GetPooledObject(Effects.HealNumber, new(2, 3))!;
        shown.Require<HealingNumbers>().SetNumbers(30);
        shown.Active = true;
        range.Run.Seconds(0.5f);
        // From a height of 3 it has climbed more than 1 in half a second, and it is gone by the
        // end of the second.
        Assert.True(shown.Transform.Position.Y > 4);
        range.Run.Seconds(0.5f);
        Assert.False(shown.ActiveInScene);
    }

    [Fact]
    public void A_number_pops_in_the_one_picture_of_each_digit_that_the_pool_had_made_ahead()
    {
        using var range = new Range();
        new SceneObject("Camera").Add<Camera>();
        // The pool fills its rows over its first frames, and draws their pictures ahead once they all stand.
        range.Run.Seconds(0.5f);
        var list = new DrawList();
        range.Run.Runtime.Draw(list);
        var ahead = list.Prepared.ToArray().Where(each => each.Sprite.Id.StartsWith("fx/digits#")).ToArray();
        // Ten different sprites, one for each digit, must be prepared before any number has been
        // shown.
        Assert.Equal(10, ahead.Select(each => each.Sprite).Distinct().Count());

        var shown = Range.Pool.GetPooledObject(Effects.DamageNumber)!;
        shown.Require<HealingNumbers>().SetNumbers(47);
        shown.Active = true;
        var drawn = new List<float>();
        for (var frame = 0; frame < 50; frame++)
        {
            range.Run.Frames();
            range.Run.Runtime.Draw(list);
            // The scale is noted in every frame because the number changes size as it pops, and
            // each size drawn has to be covered.
            drawn.AddRange(list.Items.ToArray().Where(item => item.Quad.Sprite?.Id.StartsWith("fx/digits#") == true)
                .Select(item => item.Quad.PixelsPerUnit));
        }

        // Needed because the check below would pass on an empty list.
        Assert.NotEmpty(drawn);
        // Sizes are compared within a thousandth of the scale. A digit drawn at any other size
        // would call for a picture that was not made ahead.
        Assert.All(drawn, scale => Assert.Contains(ahead, each => MathF.Abs(each.PixelsPerUnit - scale) < 0.001f * scale));
    }

    /// <summary>
    /// type1 counts counter-clockwise from straight up, within a full turn: up is 0, left 90, down
    /// 180 and right 270. type2 turns the other way, so left becomes -90.
    /// </summary>
    [Theory]
    [InlineData(1, 0, RotateTextureSheet.rotType.type1, 270)]
    [InlineData(0, 1, RotateTextureSheet.rotType.type1, 0)]
    [InlineData(-1, 0, RotateTextureSheet.rotType.type1, 90)]
    [InlineData(-1, 0, RotateTextureSheet.rotType.type2, -90)]
    [InlineData(0, -1, RotateTextureSheet.rotType.type1, 180)]
    public void Impact_particles_turn_to_the_surface_struck(float x, float y, RotateTextureSheet.rotType type, float degrees) =>
        Assert.Equal(degrees, RotateTextureSheet.StartAngle(new(x, y), type), 0.01f);
}
