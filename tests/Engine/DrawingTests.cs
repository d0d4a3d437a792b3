/*
 * Draws small scenes into bitmaps in memory and reads the pixels back, or asks text layout, fonts
 * and art directly for their results. The picture tests build nodes under the static Scene.Root,
 * which EngineTest clears before and after through Statics, then call Renderer.DrawSettled, or
 * Renderer.Draw where the state of a single frame matters. Expected pixels seldom come as
 * literals: a second way of drawing the same thing gives the reference, so the order in which the
 * two pictures are taken matters. Scene coordinates start at the centre with y upwards, while
 * bitmap rows run downwards, hence the small helpers that convert a point.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace HardTimber.Tests;

public class DrawingTests : EngineTest
{
    [Fact]
    public void Tint_grey_fill_mirror_and_hole_reach_the_pixels()
    {
        var red = new Color(1, 0, 0);
        // The box fills only half its width and is mirrored, so the red half must turn up at x =
        // 50 and the ground at x = -50. Without the mirroring it would be the other way round.
        var half = Kit.Box(red).Sized(200).Scaled(-1, 1).Under(Scene.Root);
        half.FillAmount = 0.5f;
        Kit.Box(red).Sized(100).At(0, 300).Under(Scene.Root).Node.Effect = ColorEffect.Grey;
        var veil = Kit.Box(red).Sized(300, 200).At(0, -300).Under(Scene.Root);
        // The hole is a node of its own, laid at the veil's centre. It spans 40 to either side, so
        // (0, -300) shows the ground while (100, -300) is still veil.
        veil.Hole = InScene().Sized(80).At(0, -300);

        using var picture = new SKBitmap(Renderer.SurfaceInfo(Screen.Width, Screen.Height));
        using var canvas = new SKCanvas(picture);
        Renderer.DrawSettled(canvas, Screen.Width, Screen.Height);
        // A point outside all three shapes supplies the background colour, so the test does not
        // depend on what that colour is.
        var ground = At(300, 600);
        Assert.Equal([SKColors.Red, ground, SKColors.Red, ground], [At(50, 0), At(-50, 0), At(100, -300), At(0, -300)]);
        // Grey weighs the channels by brightness: full red gives 255 × 0.299 = 76.2, stored as 76
        // in all three.
        Assert.Equal(new SKColor(76, 76, 76), At(0, 300));

        // Scene y points up and bitmap y down, so y is subtracted: (0, 300) is read 300 rows above
        // the middle.
        SKColor At(int x, int y) => picture.GetPixel(Screen.Width / 2 + x, Screen.Height / 2 - y);
    }

    /// <summary>
    /// Draws one branch twice, part by part and then through a single picture, and compares chosen
    /// points. The cases cover shrinking with half opacity and slight growth at full opacity.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.5f)]
    [InlineData(1.06f, 1)]
    public void A_branch_scaled_as_one_picture_looks_as_it_does_drawn_part_by_part(float scale, float alpha)
    {
        var root = InScene();
        root.Alpha = alpha;
        var panel = Kit.Box(new Color(0.2f, 0.4f, 0.9f)).Sized(300, 400).At(40, -20).Under(root).Node;
        Kit.Box(new Color(0.9f, 0.3f, 0.2f), 0).Sized(200, 60).At(0, 150).Under(panel);
        Kit.Text().Saying("Take").Sized(200, 60).At(0, -120).Under(panel);
        // A clipped list, whose clip must shrink with the rest.
        Kit.Scroll(200, 120, Kit.Box(Palette.Gold, 0).Sized(400, 400)).At(0, 0).Under(panel);
        panel.Scale = new(scale);

        // This picture must be taken before MovesAsOne is set, as both come from the same nodes
        // and the first serves as the reference.
        using var apart = Picture();
        panel.MovesAsOne = true;
        using var whole = Picture();
        foreach (var (x, y) in new[] { (40, -20), (40, 130), (-60, 130), (140, 60), (100, 0), (-90, -160), (0, -140), (40, 120), (-112, 0) })
        {
            // The bitmap has 0.75 pixels to a scene unit, with its centre at (270, 480). The point
            // (40, -20), the panel's middle, becomes pixel (300, 495).
            var pixel = new SKPointI((int)(270 + x * 0.75f), (int)(480 - y * 0.75f));
            var (was, now) = (apart.GetPixel(pixel.X, pixel.Y), whole.GetPixel(pixel.X, pixel.Y));
            // Resampling a finished picture shifts shades a little, so the three channel
            // differences may add up to 24. The message names the point in scene units.
            Assert.True(Math.Abs(was.Red - now.Red) + Math.Abs(was.Green - now.Green) + Math.Abs(was.Blue - now.Blue) <= 24,
                $"({x}, {y}): {was} apart and {now} as one");
        }

        // Draws the scene as it stands at the moment of the call. The bitmap passes to the caller,
        // who disposes it.
        static SKBitmap Picture()
        {
            var picture = new SKBitmap(Renderer.SurfaceInfo(540, 960));
            using var canvas = new SKCanvas(picture);
            Renderer.DrawSettled(canvas, 540, 960);
            return picture;
        }
    }

    /// <summary>
    /// Compares a branch first drawn almost transparent with a twin first drawn at full strength. A
    /// picture made with the faint opacity baked in, or left unfinished because nobody could see
    /// it, would make the two differ.
    /// </summary>
    [Fact]
    public void Pictures_made_while_too_faint_to_see_are_the_ones_later_shown()
    {
        // Sizes of their own, so that no other test has made these pictures already.
        var faint = InScene().At(-150, 0);
        Kit.Box(new Color(0.2f, 0.7f, 0.3f), 18, 4).Sized(211, 173).Under(faint);
        Kit.Picture("Hand").Sized(97).Under(faint);
        var plain = InScene().At(150, 0);
        Kit.Box(new Color(0.2f, 0.7f, 0.3f), 18, 4).Sized(211, 173).Under(plain);
        Kit.Picture("Hand").Sized(97).Under(plain);
        // The twin stays out of the first frame, so that frame draws the faint branch without it.
        plain.SetActive(false);

        using var picture = new SKBitmap(Renderer.SurfaceInfo(Screen.Width, Screen.Height));
        using var canvas = new SKCanvas(picture);
        faint.Alpha = 1e-3f;
        Renderer.Draw(canvas, Screen.Width, Screen.Height);
        // The middle of the faint box has the same colour as a point far to its left, which proves
        // that the branch left no visible trace.
        Assert.Equal(At(-150, 0), At(-360, 0));

        (faint.Alpha, plain.Alpha) = (1, 1);
        plain.SetActive(true);
        // A plain Draw, not DrawSettled, so the very first visible frame has to be right.
        Renderer.Draw(canvas, Screen.Width, Screen.Height);
        // Offsets from each branch's centre: the middle, a place near a corner, and places just
        // inside the left and lower edges. The box reaches 105.5 sideways and 86.5 up and down, so
        // -103 and -84 still lie within it.
        foreach (var (x, y) in new[] { (0, 0), (-100, 80), (-103, 0), (30, 30), (0, -84) })
            Assert.Equal(At(150 + x, y), At(-150 + x, y));

        SKColor At(int x, int y) => picture.GetPixel(Screen.Width / 2 + x, Screen.Height / 2 - y);
    }

    [Theory]
    [InlineData("Hand", 151)]
    [InlineData("Rays", 263)]
    public void A_picture_that_stays_turned_is_copied_from_one_rendered_turned_and_looks_the_same(string sprite, int size)
    {
        // A size of its own, so that no other test has made this picture already. Soft light is coarser than the screen.
        Kit.Picture(sprite).Sized(size).Rotated(33).At(40, 60).Under(Scene.Root);
        using var picture = new SKBitmap(Renderer.SurfaceInfo(Screen.Width, Screen.Height));
        using var canvas = new SKCanvas(picture);
        Renderer.DrawSettled(canvas, Screen.Width, Screen.Height);
        // A copy is needed because the later frames draw into the same bitmap and would overwrite
        // the reference.
        using var resampled = picture.Copy();

        // The turned picture is made on another thread, kept at the end of the first frame after it is done, and drawn in
        // the next.
        for (int frames = 0; frames < 2; frames++)
        {
            WaitForRenders();
            Renderer.Draw(canvas, Screen.Width, Screen.Height);
        }
        // At least one pixel has to change, or the turned picture never replaced the resampled one
        // and the next check would compare a picture with itself.
        Assert.NotEqual(0, Differing(0));
        // Edges may move by a fraction of a pixel, so a few strong differences are allowed: fewer
        // than 150 of the 89,600 pixels looked at.
        Assert.True(Differing(80) < 150, $"{Differing(80)} pixels differ clearly");

        // Drawing stays on this thread, which an await would leave.
        static void WaitForRenders() => Renderer.Rendered.Wait();

        // Counts the pixels whose largest difference in red, green or alpha exceeds the given
        // amount, so 0 counts the slightest change. The window is 320 by 280 pixels and centred on
        // the picture at (40, 60).
        int Differing(int by)
        {
            int count = 0;
            for (int y = Screen.Height / 2 - 200; y < Screen.Height / 2 + 80; y++)
            {
                for (int x = Screen.Width / 2 - 120; x < Screen.Width / 2 + 200; x++)
                {
                    var (was, now) = (resampled.GetPixel(x, y), picture.GetPixel(x, y));
                    count += Math.Max(Math.Abs(was.Red - now.Red), Math.Max(Math.Abs(was.Green - now.Green), Math.Abs(was.Alpha - now.Alpha))) > by ? 1 : 0;
                }
            }
            return count;
        }
    }

    /// <summary>
    /// Draws the same image once with a single DrawImage and once through Bands, under equal clip,
    /// matrix, sampling and paint, then compares all pixels. The cases mix turning, shrinking,
    /// growing and opacity, and one of them has neither turn nor scale.
    /// </summary>
    [Theory]
    [InlineData(33f, 2f, 1f)]
    [InlineData(0f, 0.9f, 0.5f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-12f, 1.3f, 0.8f)]
    public void A_large_picture_drawn_in_bands_has_the_pixels_of_one_draw(float degrees, float scale, float opacity)
    {
        // A picture with soft edges and a sharp one, under a clip that cuts through pixels.
        // Large enough to be shared out even as a plain copy.
        using var picture = RasterCache.Render(520, 600, canvas =>
        {
            canvas.Scale(2);
            using var soft = new SKPaint { Shader = SKShader.CreateRadialGradient(new(130, 150), 140, [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp) };
            canvas.DrawCircle(130, 150, 140, soft);
            using var sharp = new SKPaint { Color = new SKColor(200, 40, 90, 220) };
            canvas.DrawRect(40, 60, 90, 25, sharp);
        });
        // The picture turns about its own centre, is then scaled, and is moved last. The plain
        // case moves by a whole 41 pixels sideways, the others by 40.6, and all of them by 77.3
        // downwards.
        var matrix = SKMatrix.CreateRotationDegrees(degrees, 260, 300).PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(scale == 1 && degrees == 0 ? 41 : 40.6f, 77.3f));
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * opacity)) };
        var whole = SKRect.Create(picture.Width, picture.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        using var once = Ground();
        once.Canvas.Save();
        // The clip is set before the matrix, so it is measured in surface pixels and does not turn
        // with the picture. Its fractional edges cover some pixels in part.
        once.Canvas.ClipRect(new SKRect(20.4f, 90.6f, 500.2f, 700.5f));
        once.Canvas.SetMatrix(in matrix);
        once.Canvas.DrawImage(picture, whole, whole, sampling, paint);
        once.Canvas.Restore();

        using var banded = Ground();
        banded.Canvas.Save();
        banded.Canvas.ClipRect(new SKRect(20.4f, 90.6f, 500.2f, 700.5f));
        // Here the matrix is handed over as an argument and the canvas keeps its own, whereas the
        // single draw above sets it on the canvas. The pixels passed along must belong to this
        // same canvas.
        bool drawn = new Bands().TryDraw(banded.Canvas, PixelsInMemory.Of(banded.Canvas), picture, whole, whole, matrix, sampling, paint);
        banded.Canvas.Restore();

        Assert.True(drawn || Environment.ProcessorCount == 1);
        using var one = once.PeekPixels();
        using var bands = banded.PeekPixels();
        // At a turned picture's very edge, the smoothing of a band drawn under a clip of its own may differ by a shade.
        var (was, now) = (MemoryMarshal.Cast<byte, uint>(one.GetPixelSpan()).ToArray(), MemoryMarshal.Cast<byte, uint>(bands.GetPixelSpan()).ToArray());
        var differing = Enumerable.Range(0, was.Length).Where(i => was[i] != now[i]).ToList();
        Assert.True(differing.Count <= 4, $"{differing.Count} pixels differ");
        foreach (int i in differing)
        {
            // Back to single bytes, to limit each channel to a difference of 16. With rows of 540
            // pixels, index 1085 is reported as (5, 2).
            var (a, b) = (BitConverter.GetBytes(was[i]), BitConverter.GetBytes(now[i]));
            Assert.True(a.Zip(b).All(pair => Math.Abs(pair.First - pair.Second) <= 16), $"({i % 540}, {i / 540}) differs by more than a shade");
        }

        // Both surfaces start from the same opaque colour, so blending at soft edges has equal
        // ground. The width of 540 is relied on where an index is turned back into a point.
        static SKSurface Ground()
        {
            var surface = SKSurface.Create(Renderer.SurfaceInfo(540, 800));
            surface.Canvas.Clear(new SKColor(30, 60, 50));
            return surface;
        }
    }

    /// <summary>
    /// Pins down where sharing begins. For the mirrored copy it lies above 223² = 49,729 and at
    /// most at 224² = 50,176 pixels; for the quarter turn above 128² = 16,384 and at most at 130² =
    /// 16,900.
    /// </summary>
    [Theory]
    // A mirrored copy costs as a resampling, a quarter turn as a turned one: just enough pixels on the one side, too few on the other.
    [InlineData(-1f, 0f, 224, true)]
    [InlineData(-1f, 0f, 223, false)]
    [InlineData(1f, 90f, 130, true)]
    [InlineData(1f, 90f, 128, false)]
    public void A_picture_is_shared_out_in_bands_from_as_many_pixels_as_pay_for_it(float scaleX, float degrees, int side, bool shared)
    {
        // With a single processor there is nobody to share with, so the cases that expect sharing
        // could not hold.
        if (Environment.ProcessorCount == 1)
            return;
        using var picture = RasterCache.Render(side, side, canvas => canvas.Clear(SKColors.Teal));
        // Moving to (270, 400) keeps the whole picture on the surface. The mirrored one of 224
        // covers x from 46 to 270, so no pixels are lost at an edge and the count stays side ×
        // side.
        var matrix = SKMatrix.CreateScale(scaleX, 1).PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateTranslation(270, 400));
        using var surface = SKSurface.Create(Renderer.SurfaceInfo(540, 800));
        var whole = SKRect.Create(side, side);

        bool drawn = new Bands().TryDraw(surface.Canvas, PixelsInMemory.Of(surface.Canvas), picture, whole, whole, matrix,
            new SKSamplingOptions(SKFilterMode.Linear), null);

        Assert.Equal(shared, drawn);
    }

    [Fact]
    public void Texts_rendered_side_by_side_look_as_each_does_alone()
    {
        // Sizes of their own, and each label new to the frame, so that all of them are rendered ahead at once.
        int[] sizes = [15, 18, 21, 24, 27, 30, 33, 36];
        var labels = sizes.Select((size, i) =>
            Kit.Text(null, size).Saying("Timber <#ffc93d>12</color> 木工所").Outlined().Sized(480, 44).At(0, 400 - i * 100).Under(Scene.Root)).ToList();

        // The joint picture has to come first: once the labels have been drawn singly, they would
        // no longer be new together.
        using var together = new SKBitmap(Renderer.SurfaceInfo(540, 960));
        using (var canvas = new SKCanvas(together))
            Renderer.DrawSettled(canvas, 540, 960);

        for (int i = 0; i < labels.Count; i++)
        {
            // Leaves label i as the one active label, so the next picture shows it alone in the
            // place it had among the others.
            foreach (var (label, j) in labels.Select((label, j) => (label, j)))
                label.Node.SetActive(j == i);
            using var alone = new SKBitmap(Renderer.SurfaceInfo(540, 960));
            using (var canvas = new SKCanvas(alone))
                Renderer.DrawSettled(canvas, 540, 960);
            // The first label, at y = 400, has its middle in row 180, so its rows run from 158 to
            // 201. Labels stand 75 rows apart and are 33 high, so a window of 44 rows takes in any
            // overhang without touching a neighbour.
            int top = (int)(480 - (400 - i * 100) * 0.75f) - 22;
            for (int y = top; y < top + 44; y++)
            {
                for (int x = 60; x < 480; x++)
                    Assert.True(together.GetPixel(x, y) == alone.GetPixel(x, y), $"size {sizes[i]} differs at ({x}, {y})");
            }
        }
    }

    /// <summary>
    /// Draws a scene of text, picture, rig, bar and scroll view again and again, and demands that
    /// the later frames take no managed memory at all.
    /// </summary>
    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        var list = Kit.Column(8, Kit.Text().Saying("<#ffc93d>12</color>/20").Outlined(), Kit.Picture("Hand"), Kit.Rig("Bus", "Bus_Idle"),
            Kit.Bar(200, 24, Palette.Gold));
        Kit.Scroll(400, 400, list).Under(Scene.Root);
        // Frames still steps the scene by 0.1 seconds, so stopping game time is what keeps the rig
        // from moving.
        Time.Scale = 0;
        using var surface = SKSurface.Create(Renderer.SurfaceInfo(540, 960));
        var canvas = surface.Canvas;
        long before = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            // The first ten frames may fill caches and compile code. The counter is read as frame
            // 10 begins, so frames 10 to 19 are measured, and for this thread alone.
            before = frame == 10 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Frames();
            Renderer.Draw(canvas, 540, 960);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The second and third texts do not fit at full size on one line but must still find room by
    /// shrinking or wrapping. The last has too little room even then and must say so.
    /// </summary>
    [Theory]
    [InlineData("Short", 200, 40, false)]
    [InlineData("A line that has to shrink", 230, 30, false)]
    [InlineData("とても長い日本語の文は、どこでも折り返せます。", 150, 120, false)]
    [InlineData("Far too many words for such a small box", 100, 30, true)]
    public void Text_wraps_and_shrinks_before_it_overflows(string text, float width, float height, bool overflows)
    {
        var label = Kit.Text().Saying(text).Boxed(width, height);
        Assert.Equal(overflows, label.Overflows);
        Assert.False(label.LacksGlyph);
    }

    /// <summary>
    /// Lays out lines that need two rows in the box, and checks that the break leaves no short
    /// leftover and starts no row with a particle.
    /// </summary>
    [Theory]
    [InlineData("버스 정류장 Lv.5 달성")]
    [InlineData("バス乗り場をLv.5に")]
    [InlineData("ルーレットを10回まわす")]
    [InlineData("서핑보드 공방 Lv.10 달성")]
    public void A_korean_or_japanese_line_never_holds_one_word_alone(string text)
    {
        var layout = new TextLayout();
        layout.SetText(text, false);
        layout.Fit(new(158, 52), 19, 15, true);

        // A line is a range in the shared list of letters, and a letter holds a code point, so
        // each range is turned back into a string.
        var lines = layout.Lines.Select(line => string.Concat(layout.Letters[line.Start..line.End].Select(letter => char.ConvertFromUtf32(letter.Character)))).ToList();
        Assert.True(lines.Count == 2 && !layout.Overflows, string.Join(" / ", lines));
        // A last line passes if it has a space, and so at least two words, or if it is longer than
        // three characters, as for Japanese, which has no spaces.
        Assert.True(lines[^1].Contains(' ') || lines[^1].Length > 3, string.Join(" / ", lines));
        Assert.DoesNotContain(lines, line => "をにはがの".Contains(line[0]));
    }

    /// <summary>
    /// Both spellings of a colour tag vanish, whether closed or not, while &lt;b c&gt; is no colour
    /// tag and stays in the text.
    /// </summary>
    [Fact]
    public void Colour_tags_may_be_left_open_and_other_brackets_stay() =>
        Assert.Equal("a<b c> d", RichText.Plain("<color=#ff0000>a</color><b c> <#00ff00>d"));

    [Fact]
    public void A_soft_picture_rendered_with_fewer_pixels_fills_the_same_place_with_the_same_light()
    {
        var soft = Art.Sprite("Glow")!;
        Assert.True(soft.Detail < 1);
        // The same recording at the same size, in a sprite built without the reduced Detail,
        // serves as the reference.
        var sharp = new Sprite(soft.Name, soft.Size, null, soft.Picture.Playback);
        Kit.Picture("Glow").Sized(300).At(-180, 0).Under(Scene.Root);
        var beside = Kit.Picture("Glow").Sized(300).At(180, 0).Under(Scene.Root);
        beside.Sprite = sharp;

        using var picture = new SKBitmap(Renderer.SurfaceInfo(Screen.Width, Screen.Height));
        using var canvas = new SKCanvas(picture);
        Renderer.DrawSettled(canvas, Screen.Width, Screen.Height);
        // Distances from each picture's centre out to the right. The pictures are 300 wide and end
        // at 150, so the last sample checks that no light spills past the edge.
        foreach (int x in new[] { 0, 60, 110, 140, 160 })
        {
            var (left, right) = (At(-180 + x, 0), At(180 + x, 0));
            Assert.True(Math.Abs(left.Red - right.Red) <= 6 && Math.Abs(left.Alpha - right.Alpha) <= 6, $"{x}: {left} and {right}");
        }

        SKColor At(int x, int y) => picture.GetPixel(Screen.Width / 2 + x, Screen.Height / 2 - y);
    }

    [Fact]
    public void Every_piece_of_art_draws_something()
    {
        // A rig is represented by the first sprite among its frames. The names of the offenders
        // are what a failure prints.
        var sprites = Art.SpriteNames.Select(name => Art.Sprite(name)!).Concat(Art.RigNames.Select(name => Art.Rig(name)!.Frames.Sprites.First()));
        Assert.Empty(sprites.Where(sprite => sprite.Picture.CullRect.IsEmpty).Select(sprite => sprite.Name));
    }

    /// <summary>
    /// Checks first that each letter comes from one of the game's own fonts for its weight, then
    /// that the heavy weight really puts more ink on the canvas. The flag is false for heavy and
    /// true for light.
    /// </summary>
    [Fact]
    public void Korean_and_Japanese_come_with_the_game_in_a_heavier_cut_for_the_heavy_texts()
    {
        const string Text = "보석상점あいう漢字";
        Assert.All(Text, letter => Assert.Contains(Fonts.GlyphOf(letter, false).Font, Fonts.Own(false)));
        Assert.All(Text, letter => Assert.Contains(Fonts.GlyphOf(letter, true).Font, Fonts.Own(true)));

        float heavy = Text.Sum(letter => Ink(Fonts.GlyphOf(letter, false).Font, letter));
        float light = Text.Sum(letter => Ink(Fonts.GlyphOf(letter, true).Font, letter));
        Assert.True(heavy > light * 1.1f, $"{heavy} against {light}");

        // Measures how much a letter covers by adding up the alpha of all pixels; the bitmap holds
        // one byte for each. The typeface is drawn at 64 whatever the size of the given font, so
        // the sums compare weight and not size.
        static float Ink(SKFont font, char letter)
        {
            using var bitmap = new SKBitmap(96, 96, SKColorType.Alpha8, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            using var sized = new SKFont(font.Typeface, 64);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawText(letter.ToString(), 8, 72, SKTextAlign.Left, sized, paint);
            return bitmap.GetPixelSpan().ToArray().Sum(alpha => (float)alpha);
        }
    }
}
