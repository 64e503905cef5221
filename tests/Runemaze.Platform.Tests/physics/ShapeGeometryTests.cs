using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

/// <summary>
/// The narrow-phase answers on their own, away from the origin. A shape is given as its kind ('c' circle of
/// radius w, 'b' box of half size w × h) and centre. Shapes that only touch do not overlap.
/// </summary>
public class ShapeGeometryTests
{
    private static ColliderShape Shape(char kind, float x, float y, float w, float h = 0f) =>
        kind == 'c' ? ColliderShape.Circle(new Vec2(x, y), w) : ColliderShape.Box(new Vec2(x, y), new Vec2(w, h));

    [Theory]
    [InlineData('c', 10f, 10f, 0.5f, 0f, 'c', 10.9f, 10f, 0.5f, 0f, true)]
    [InlineData('c', 10f, 10f, 0.5f, 0f, 'c', 11f, 10f, 0.5f, 0f, false)]
    [InlineData('c', 10.7f, 10f, 0.3f, 0f, 'b', 10f, 10f, 0.5f, 0.5f, true)]
    [InlineData('c', 10.75f, 10f, 0.25f, 0f, 'b', 10f, 10f, 0.5f, 0.5f, false)]
    // Off a corner: inside the box grown by the radius on each axis, yet farther than the radius from the corner.
    [InlineData('c', 10.75f, 10.75f, 0.3f, 0f, 'b', 10f, 10f, 0.5f, 0.5f, false)]
    // Off the end of a long box: near as two circles would be, not near as a circle and a box.
    [InlineData('c', 11.9f, 10.9f, 0.3f, 0f, 'b', 10f, 10f, 2f, 0.5f, false)]
    [InlineData('b', 10f, 10f, 2f, 0.5f, 'c', 11.9f, 10.9f, 0.3f, 0f, false)]
    [InlineData('c', 10f, 10.7f, 0.3f, 0f, 'b', 10f, 10f, 2f, 0.5f, true)]
    [InlineData('b', 10f, 10f, 2f, 0.5f, 'c', 11f, 10.75f, 0.3f, 0f, true)]
    // Boxes overlapping only corner on corner.
    [InlineData('b', 10f, 10f, 0.5f, 0.5f, 'b', 10.9f, 10.9f, 0.5f, 0.5f, true)]
    public void Two_shapes_overlap_only_when_they_truly_share_room(char ka, float ax, float ay, float aw, float ah, char kb, float bx, float by, float bw, float bh, bool expected)
    {
        Assert.Equal(expected, ShapeTests.Overlaps(Shape(ka, ax, ay, aw, ah), Shape(kb, bx, by, bw, bh)));
    }

    [Theory]
    // Circles: passing within, just touching, far.
    [InlineData('c', 0.25f, 0f, 10f, 0f, 'c', 15f, 10.4f, 0.25f, 0f, true)]
    [InlineData('c', 0.25f, 0f, 10f, 0f, 'c', 15f, 10.5f, 0.25f, 0f, false)]
    [InlineData('c', 0.25f, 0f, 10f, 0f, 'c', 15f, 11f, 0.25f, 0f, false)]
    // Boxes: passing within, touching, far above, stopping at the edge, stopping just inside.
    [InlineData('b', 0.25f, 0.25f, 10f, 0f, 'b', 15f, 10.4f, 0.25f, 0.25f, true)]
    [InlineData('b', 0.25f, 0.25f, 10f, 0f, 'b', 15f, 10.5f, 0.25f, 0.25f, false)]
    [InlineData('b', 0.25f, 0.25f, 10f, 0f, 'b', 15f, 13f, 0.25f, 0.25f, false)]
    [InlineData('b', 0.25f, 0.25f, 4.5f, 0f, 'b', 15f, 10f, 0.25f, 0.25f, false)]
    [InlineData('b', 0.25f, 0.25f, 4.6f, 0f, 'b', 15f, 10f, 0.25f, 0.25f, true)]
    [InlineData('b', 0.25f, 0.25f, 4.6f, 0f, 'b', 15f, 10.48f, 0.25f, 0.25f, true)]
    // A circle toward a box's lower corner: stopping short of it, reaching it, grazing the bottom edge.
    [InlineData('c', 0.5f, 0f, 4.1f, 0f, 'b', 15f, 10.9f, 0.5f, 0.5f, false)]
    [InlineData('c', 0.5f, 0f, 4.4f, 0f, 'b', 15f, 10.9f, 0.5f, 0.5f, true)]
    [InlineData('c', 0.5f, 0f, 10f, 0f, 'b', 15f, 11f, 0.5f, 0.5f, false)]
    [InlineData('c', 0.3f, 0f, 4.25f, 0f, 'b', 15f, 10.7f, 0.5f, 0.5f, false)]
    // A circle moving away from a box it starts touching.
    [InlineData('c', 0.3f, 0f, -5f, 0f, 'b', 10.7f, 10f, 0.5f, 0.5f, true)]
    // A box moving past a circle.
    [InlineData('b', 0.5f, 0.5f, 10f, 0f, 'c', 15f, 10.7f, 0.3f, 0f, true)]
    [InlineData('b', 0.5f, 0.5f, 10f, 0f, 'c', 15f, 10.85f, 0.3f, 0f, false)]
    [InlineData('b', 0.5f, 0.5f, 10f, 0f, 'c', 15f, 9.3f, 0.3f, 0f, true)]
    public void A_shape_moving_from_ten_ten_overlaps_only_what_its_path_truly_comes_into(char ka, float aw, float ah, float dx, float dy, char kb, float bx, float by, float bw, float bh, bool expected)
    {
        Assert.Equal(expected, ShapeTests.SweepOverlaps(Shape(ka, 10f, 10f, aw, ah), new Vec2(dx, dy), Shape(kb, bx, by, bw, bh)));
    }

    // Diagonally past a box's lower-left corner at (14.5, 10.4): the path comes within 0.354 of it
    // half-way, while both ends stay farther off.
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.3f, false)]
    public void A_circle_passing_a_corner_diagonally_touches_it_only_within_its_radius(float radius, bool expected)
    {
        ColliderShape circle = ColliderShape.Circle(new Vec2(13.8f, 10.6f), radius);

        Assert.Equal(expected, ShapeTests.SweepOverlaps(circle, new Vec2(0.8f, -0.8f), Shape('b', 15f, 10.9f, 0.5f, 0.5f)));
    }

    [Theory]
    [InlineData('c', 7f, 10f, 1f, 0f, 5f, true, 2f)]
    [InlineData('c', 7f, 10f, 1f, 0f, 2f, true, 2f)]
    [InlineData('c', 7f, 10f, 1f, 0f, 1.9f, false, 0f)]
    [InlineData('c', 12f, 10f, 1f, 0f, 5f, false, 0f)]
    [InlineData('c', 7f, 12f, 1f, 0f, 5f, false, 0f)]
    [InlineData('c', 10.5f, 10f, 1f, 0f, 5f, true, 0f)]
    [InlineData('b', 7f, 11.5f, 1f, 0f, 5f, true, 2f)]
    [InlineData('b', 7f, 13f, 1f, 0f, 5f, false, 0f)]
    [InlineData('b', 7f, 12f, 1f, 0f, 5f, true, 2f)]
    [InlineData('b', 10f, 7f, 0f, 1f, 5f, true, 1f)]
    [InlineData('b', 10f, 10f, 0f, 1f, 5f, true, 0f)]
    public void A_ray_meets_a_circle_of_radius_one_or_a_two_by_four_box_at_ten_ten_where_it_enters(char kind, float ox, float oy, float dx, float dy, float maxDistance, bool hit, float distance)
    {
        ColliderShape shape = kind == 'c' ? Shape('c', 10f, 10f, 1f) : Shape('b', 10f, 10f, 1f, 2f);

        Assert.Equal(hit, ShapeTests.Ray(shape, new Vec2(ox, oy), new Vec2(dx, dy), maxDistance, out float found));
        if (hit)
            Assert.Equal(distance, found, 1e-5f);
    }
}
