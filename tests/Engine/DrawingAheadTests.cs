using System.Xml;
using SkiaSharp;

namespace HardTimber.Tests;

/// <summary>What the frame hands to other threads, raced against the frame.</summary>
public class DrawingAheadTests : EngineTest
{
    [Theory]
    [InlineData(1800, 0)]
    [InlineData(600, 2)]
    public void A_picture_read_on_another_thread_outlives_a_change_of_scale(int size, int pauseMs)
    {
        var cache = new RasterCache(new Bands());
        var box = Sprite.RoundedBox(18, 4);
        for (int frame = 0; frame < 60; frame++)
        {
            // A resize changes the scale every frame, which drops every picture kept for the old one.
            cache.BeginFrame(1 + frame % 2 * 0.01f);
            // A new size each frame is cut from the same whole picture, on another thread.
            cache.Foresee(box, new(size + frame, size), 2, false, Color.White, ColorEffect.None);
            cache.EndFrame();
            if (pauseMs > 0)
                Thread.Sleep(pauseMs);
        }
        Assert.NotNull(cache.Get(box, new(size, size), 2, false, Color.White, ColorEffect.None).Image);
        // Left to finish, the renders would outlive the cache that keeps what they read.
        while (cache.Rendering > 0)
        {
            Thread.Sleep(1);
            cache.EndFrame();
        }
    }

    [Fact]
    public void After_the_look_ahead_drawing_a_new_screen_renders_nothing_itself()
    {
        // Sizes of their own, so that no other test has made these pictures already: what a popup's first frame shows.
        var panel = Kit.Box(new Color(0.2f, 0.7f, 0.3f), 18, 4).Sized(433, 377).Under(Scene.Root).Node;
        Kit.Box(Palette.Gold, 12).Sized(181, 59).At(0, 120).Under(panel);
        Kit.Picture("Hand").Sized(83).At(-120, 0).Under(panel);
        Kit.Picture("Hand").Sized(77).Rotated(25).At(120, 0).Under(panel);
        Kit.Text(null, 29).Saying("Timber <#ffc93d>41</color> 木工所").Outlined().Sized(300, 40).At(0, -60).Under(panel);
        Kit.Rig("Bus", "Bus_Idle").Sized(113, 91).At(0, -140).Under(panel);

        using var surface = SKSurface.Create(Renderer.SurfaceInfo(540, 960));
        int before = Painter.RendersWhileDrawing;
        Renderer.Draw(surface.Canvas, 540, 960);
        Assert.Equal(0, Painter.RendersWhileDrawing - before);
    }

    [Fact]
    public void A_new_screen_of_many_large_pictures_has_them_all_rendered_ahead()
    {
        // A title's: more large pictures than there are bands to share one out, each of a size no other test draws.
        for (int i = 0; i < 5; i++)
            Kit.Picture("Hand").Sized(331 + i).At(-150 + i * 75, -300 + i * 150).Under(Scene.Root);

        using var surface = SKSurface.Create(Renderer.SurfaceInfo(540, 960));
        int before = Painter.RendersWhileDrawing;
        Renderer.Draw(surface.Canvas, 540, 960);
        Assert.Equal(0, Painter.RendersWhileDrawing - before);
    }

    [Fact]
    public void After_the_look_ahead_drawing_settled_pictures_at_a_new_scale_renders_nothing_itself()
    {
        // As a popup's parts are when it stops popping in and is drawn straight onto the screen at a scale of its own.
        var panel = Kit.Box(new Color(0.3f, 0.5f, 0.7f), 14, 3).Sized(211, 133).Under(Scene.Root).Node;
        Kit.Picture("Hand").Sized(71).At(-40, 0).Under(panel);
        Kit.Text(null, 23).Saying("Timber 17").Sized(120, 30).At(40, 0).Under(panel);

        using var surface = SKSurface.Create(Renderer.SurfaceInfo(540, 960));
        Renderer.DrawSettled(surface.Canvas, 540, 960);
        panel.Scale = new(1.6f);
        int before = Painter.RendersWhileDrawing;
        Renderer.Draw(surface.Canvas, 540, 960);
        Assert.Equal(0, Painter.RendersWhileDrawing - before);
    }

    [Fact]
    public void The_art_thread_and_the_frame_see_one_frame_table()
    {
        var (name, path) = ("Bus", Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "art"), "Bus.rig.svg", SearchOption.AllDirectories).Single());
        for (int run = 0; run < 2000; run++)
        {
            var rig = new Rig(name, new SvgFile(path));
            var clips = rig.Clips.Values.ToList();
            Sprite[]? prepared = null;
            var art = new Thread(() => prepared = [.. rig.Frames.Sprites]);
            art.Start();
            var drawn = clips.Select(clip => rig.FrameAt(clip, 0)).ToList();
            art.Join();

            foreach (var frame in drawn)
                Assert.Same(frame, rig.Frames.Find(frame.Name));
            Assert.Equal(prepared!.Length, prepared.Distinct().Count());
            Assert.Subset(prepared.ToHashSet(), drawn.ToHashSet());
        }
    }

    [Fact]
    public void A_picture_read_ahead_beside_the_frame_is_made_once_and_draws_as_one_never_read_ahead()
    {
        for (int run = 0; run < 1000; run++)
        {
            var sprite = new Sprite("Raced", new(48, 32), null, Paint);
            SKPicture? seenByArt = null;
            var art = new Thread(() =>
            {
                sprite.ReadAhead();
                seenByArt = sprite.Picture;
            });
            art.Start();
            var drawn = sprite.Picture;
            art.Join();
            Assert.Same(drawn, seenByArt);
            Assert.Same(drawn, sprite.Picture);
        }

        var packed = new Sprite("Packed", new(48, 32), null, Paint);
        packed.ReadAhead();
        Assert.Equal(Pixels(new Sprite("Plain", new(48, 32), null, Paint)), Pixels(packed));

        static void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.OrangeRed };
            canvas.DrawCircle(16, 16, 12, paint);
            paint.Color = SKColors.SteelBlue;
            canvas.DrawRoundRect(20, 6, 24, 20, 5, 5, paint);
        }

        static byte[] Pixels(Sprite sprite)
        {
            using var bitmap = new SKBitmap(48, 32);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            canvas.DrawPicture(sprite.Picture);
            return bitmap.Bytes;
        }
    }

    [Fact]
    public void An_unreadable_piece_of_art_is_passed_over_by_the_art_thread()
    {
        var read = new List<string>();
        Art.Prepare([
            () => throw new XmlException("Not an SVG."),
            () => [Broken()],
            () => { read.Add("after"); return []; },
        ]);
        Assert.Equal(["after"], read);

        static Sprite Broken() => new("Broken", new(10, 10), null, _ => throw new XmlException("Not an SVG either."));
    }
}
