/*
 * Checks the camera's conversion between screen pixels and world units, its view bounds, and the
 * choice of Camera.Main. Each test builds its cameras with MakeCamera and reads results straight
 * from them, without running a frame. Screen points have their origin at the bottom left with y
 * up, while the drawing matrix gives y down, so only the matrix test has to flip y.
 */
using System.Numerics;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Rendering;

public sealed class CameraTests : RuntimeFixture
{
    /// <summary>
    /// The size is half the view height, so size 5 over 360 pixels gives 72 pixels per unit, and x
    /// 0 lies 640 / 72 = 8.8889 units left of the centre. In the last row size 1 gives 360 pixels
    /// per unit, and (700, 324) is 60 pixels right of the centre and 36 below it.
    /// </summary>
    [Theory]
    // camera x, y, size; screen x, y (origin bottom-left, y up); world x, y
    [InlineData(0f, 0f, 5f, 640f, 360f, 0f, 0f)]
    [InlineData(0f, 0f, 5f, 640f, 720f, 0f, 5f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, -8.8888889f, -5f)]
    [InlineData(3f, -1f, 3.6f, 1280f, 720f, 3f + 6.4f, -1f + 3.6f)]
    [InlineData(-2f, 4f, 1f, 700f, 324f, -2f + 60f / 360f, 4f - 36f / 360f)]
    public void Screen_and_world_points_map_both_ways(float cameraX, float cameraY, float size, float screenX, float screenY, float worldX, float worldY)
    {
        var camera = MakeCamera(new Vector2(cameraX, cameraY), size);

        var world = camera.ScreenToWorld(new Vector2(screenX, screenY));
        var screen = camera.WorldToScreen(new Vector2(worldX, worldY));

        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
    }

    [Fact]
    public void The_drawing_matrix_agrees_with_WorldToScreen_on_a_target_that_is_y_down()
    {
        var camera = MakeCamera(new Vector2(1.5f, -0.7f), 3.7f);
        var point = new Vector2(-2.3f, 1.9f);

        var byMatrix = Vector2.Transform(point, camera.WorldToScreenMatrix);

        Assert.Equal(camera.WorldToScreen(point).X, byMatrix.X, 3);
        Assert.Equal(VirtualScreen.Height - camera.WorldToScreen(point).Y, byMatrix.Y, 3);
    }

    [Fact]
    public void The_shake_offset_moves_the_view_but_not_the_camera_object()
    {
        var camera = MakeCamera(Vector2.Zero, 5f);
        camera.ShakeOffset = new Vector2(0.5f, -0.25f);

        // (640, 360) is the screen centre, so it maps to the camera position plus the shake
        // offset.
        Assert.Equal(new Vector2(0.5f, -0.25f), camera.ScreenToWorld(new Vector2(640f, 360f)));
        Assert.Equal(Vector2.Zero, camera.Transform.Position);
    }

    [Fact]
    public void Main_prefers_the_camera_tagged_MainCamera_and_forgets_disabled_ones()
    {
        var first = MakeCamera(Vector2.Zero, 5f);
        var tagged = MakeCamera(Vector2.One, 5f);
        tagged.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_view_bounds_cover_the_16_by_9_screen()
    {
        var camera = MakeCamera(new Vector2(10f, 2f), 4.5f);

        // Half the height is 4.5 and half the width 4.5 * 16 / 9 = 8, so around (10, 2) the view
        // runs from (2, -2.5) to (18, 6.5).
        Assert.Equal(new Vector4(2f, -2.5f, 18f, 6.5f), camera.ViewBounds);
    }

    private static Camera MakeCamera(Vector2 position, float size)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }
}
