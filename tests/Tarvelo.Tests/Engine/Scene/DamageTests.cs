/*
 * Checks the rectangles that Damage keeps for a set of changed areas: they must cover the changes
 * without overlapping, stay within a fixed number, and not swell into one box when that would
 * repaint far more than changed. Two tests fix particular merge decisions. The other two, one with
 * CsCheck's random areas and one with a fixed list, go through CoverEachOnce, which counts for
 * each pixel the rectangles that hold it.
 */
using CsCheck;

namespace Tarvelo.Tests.Engine.Scene;

public sealed class DamageTests
{
    // A glow over a base, a bobbing arrow below it, and a glow over the seat below that, as on the player's own turn.
    static readonly SKRectI Base = SKRectI.Create(40, 560, 208, 208), Arrow = SKRectI.Create(200, 750, 40, 60),
        Seat = SKRectI.Create(10, 790, 257, 96);

    [Fact]
    public void Changes_joined_by_a_small_one_stay_apart_and_the_larger_keep_their_rectangles_in_any_order()
    {
        // Arrow overlaps both Base and Seat, which lie 22 units apart, so merging greedily through
        // it would join all three. The result must not depend on which comes first.
        foreach (var order in new[] { new[] { Base, Arrow, Seat }, [Arrow, Seat, Base], [Seat, Arrow, Base], [Arrow, Base, Seat] })
        {
            var damage = new Damage();
            foreach (var area in order)
                damage.Add(area);

            var kept = damage.Rectangles.ToArray();
            Assert.Contains(Base, kept);
            Assert.Contains(Seat, kept);
            // The box around all three is 257 by 326, or 83,782 pixels. Base, Seat and the 40 by
            // 22 piece of Arrow between them make 68,816, about 82 percent, which passes the limit
            // of 90.
            Assert.True(Pixels(kept) < 0.9 * Pixels([SKRectI.Union(SKRectI.Union(Base, Arrow), Seat)]), string.Join(" ", kept));
        }
    }

    [Fact]
    public void Overlapping_changes_that_nearly_fill_their_box_become_one()
    {
        var damage = new Damage();
        damage.Add(SKRectI.Create(0, 0, 100, 100));
        damage.Add(SKRectI.Create(10, 10, 100, 100));
        // The two squares cover 11,900 of the 12,100 pixels in their common box, so keeping them
        // apart would save next to nothing.
        Assert.Equal([SKRectI.Create(0, 0, 110, 110)], damage.Rectangles.ToArray());
    }

    [Fact]
    public void The_rectangles_never_overlap_and_cover_every_change_however_many_there_are()
    {
        // Many small ones, more than are kept apart, among a few large ones.
        var area = Gen.Select(Gen.Int[0, 60], Gen.Int[0, 60], Gen.Int[1, 40], Gen.Int[1, 40], Gen.Int[0, 3])
            .Select((x, y, width, height, small) => SKRectI.Create(x, y, small > 0 ? width / 4 + 1 : width, small > 0 ? height / 4 + 1 : height));
        // Areas start at 0 to 60 and reach at most 100, so up to 80 of them overlap often. About
        // three in four are shrunk to sides of 1 to 11.
        area.Array[1, 80].Sample(areas => CoverEachOnce(areas));
    }

    [Fact]
    public void A_change_that_fills_a_crowded_frame_ends_merged_rather_than_cut_and_merged_forever()
    {
        // The rows and panels of a list of results, where a piece cut off one fills the frame and merges into a box that is cut again.
        SKRectI[] crowded = [
            SKRectI.Create(43, 95, 93, 50),
            SKRectI.Create(185, 95, 66, 50),
            SKRectI.Create(306, 95, 82, 50),
            SKRectI.Create(23, 151, 50, 53),
            SKRectI.Create(86, 151, 84, 53),
            SKRectI.Create(183, 151, 83, 53),
            SKRectI.Create(279, 151, 78, 53),
            SKRectI.Create(370, 151, 101, 53),
            SKRectI.Create(162, 866, 269, 94),
            SKRectI.Create(31, 817, 434, 49),
            SKRectI.Create(31, 866, 131, 7),
            SKRectI.Create(431, 866, 34, 7),
            SKRectI.Create(431, 883, 73, 58),
            SKRectI.Create(431, 952, 64, 8),
            SKRectI.Create(31, 517, 434, 49),
            SKRectI.Create(31, 566, 131, 7),
            SKRectI.Create(431, 566, 34, 7),
            SKRectI.Create(431, 583, 73, 58),
            SKRectI.Create(162, 566, 269, 125),
            SKRectI.Create(431, 652, 79, 66),
            SKRectI.Create(84, 730, 230, 55),
            SKRectI.Create(360, 722, 101, 65),
            SKRectI.Create(162, 266, 269, 106),
            SKRectI.Create(31, 217, 434, 56)];
        // Returning at all is part of the check, since endless cutting and merging would hang
        // here.
        CoverEachOnce(crowded);
    }

    static void CoverEachOnce(SKRectI[] areas)
    {
        var damage = new Damage();
        foreach (var added in areas)
            damage.Add(added);

        // The areas must lie within 0 to 999 on both axes, as they index this grid directly.
        var counts = new int[1000, 1000];
        foreach (var kept in damage.Rectangles)
        {
            for (var y = kept.Top; y < kept.Bottom; y++)
            {
                for (var x = kept.Left; x < kept.Right; x++)
                    counts[x, y]++;
            }
        }

        foreach (var added in areas)
        {
            for (var y = added.Top; y < added.Bottom; y++)
            {
                // Exactly one catches both faults: 0 is a change left uncovered, 2 or more an
                // overlap that would be drawn twice.
                for (var x = added.Left; x < added.Right; x++)
                    Assert.True(counts[x, y] == 1, $"({x}, {y}) is in {counts[x, y]} rectangles");
            }
        }

        Assert.True(damage.Rectangles.Length <= DrawingLimits.MostDamageRectangles);
    }

    /// <summary>
    /// The cast comes before the multiplication, so a large area cannot overflow an int.
    /// </summary>
    static long Pixels(SKRectI[] areas) => areas.Sum(area => (long)area.Width * area.Height);
}
