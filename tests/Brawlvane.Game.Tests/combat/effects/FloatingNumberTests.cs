using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class FloatingNumberTests
{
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
        Assert.True(shown.Transform.Position.Y > 4);
        range.Run.Seconds(0.5f);
        Assert.False(shown.ActiveInScene);
    }

    [Theory]
    [InlineData(1, 0, RotateTextureSheet.rotType.type1, 270)]
    [InlineData(0, 1, RotateTextureSheet.rotType.type1, 0)]
    [InlineData(-1, 0, RotateTextureSheet.rotType.type1, 90)]
    [InlineData(-1, 0, RotateTextureSheet.rotType.type2, -90)]
    [InlineData(0, -1, RotateTextureSheet.rotType.type1, 180)]
    public void Impact_particles_turn_to_the_surface_struck(float x, float y, RotateTextureSheet.rotType type, float degrees) =>
        Assert.Equal(degrees, RotateTextureSheet.StartAngle(new(x, y), type), 0.01f);
}
