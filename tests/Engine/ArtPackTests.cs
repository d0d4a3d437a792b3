/*
 * Tests the pack that stores drawings ready to play back, keyed by the SVG text they were made
 * from. WriteArt fills a temporary folder with two good files and a broken one, packs them and
 * returns the texts to look up. The tests compare pixels with the SVG library's own drawing, read
 * one pack from several threads, damage the pack in different ways, and look for each shipped SVG
 * in the shipped pack. Pixels is the common measure, and Dispose removes the folder.
 */
using SkiaSharp;

namespace HardTimber.Tests;

public sealed class ArtPackTests : IDisposable
{
    private const string Sprite = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30">
          <rect x="2" y="3" width="30" height="20" rx="4" fill="#e05a2b" stroke="#2b2540" stroke-width="2"/>
        </svg>
        """;

    private const string Rig = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <defs><linearGradient id="fade"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#38c"/></linearGradient></defs>
          <g id="body"><circle cx="20" cy="24" r="12" fill="url(#fade)"/></g>
          <g id="head" data-pivot="20 10"><circle cx="20" cy="10" r="6" fill="#2b2540"/></g>
        </svg>
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("art-pack-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Pack => Path.Combine(folder, "art.pack");

    /// <summary>
    /// Write returns 1 here, for the broken file, and still packs the other two. Those give three
    /// texts in all, as the rig is drawn from more than one.
    /// </summary>
    private string[] WriteArt()
    {
        string art = Directory.CreateDirectory(Path.Combine(folder, "art")).FullName;
        File.WriteAllText(Path.Combine(art, "Thing.svg"), Sprite);
        File.WriteAllText(Path.Combine(art, "Walker.rig.svg"), Rig);
        File.WriteAllText(Path.Combine(art, "Broken.svg"), "<svg");
        Assert.Equal(1, ArtPack.Write(art, Pack));
        return [.. SvgFile.TextsDrawnFrom(Path.Combine(art, "Thing.svg")), .. SvgFile.TextsDrawnFrom(Path.Combine(art, "Walker.rig.svg"))];
    }

    [Fact]
    public void A_packed_picture_draws_what_the_svg_library_draws_and_a_changed_file_is_not_found()
    {
        var texts = WriteArt();
        using var pack = ArtPack.Open(Pack);
        Assert.NotNull(pack);
        Assert.Equal(3, pack.Count);
        Assert.Equal(3, texts.Length);
        foreach (string text in texts)
        {
            using var packed = pack.Find(text);
            Assert.NotNull(packed);
            Assert.Equal(Pixels(canvas => SvgFile.PaintWithLibrary(text, canvas)), Pixels(packed.Playback));
        }
        // Changing one hex digit of a colour makes a different text, so an edited file misses the
        // pack instead of showing its old picture.
        Assert.Null(pack.Find(texts[0].Replace("#e05a2b", "#e05a2c")));
    }

    [Fact]
    public void Threads_that_read_one_pack_at_once_each_get_the_whole_picture()
    {
        // The art thread, the renders and the main thread all read the shipped pack.
        var texts = WriteArt();
        using var pack = ArtPack.Open(Pack)!;
        var expected = texts.Select(text => Pixels(canvas => SvgFile.PaintWithLibrary(text, canvas))).ToArray();
        var wrong = new System.Collections.Concurrent.ConcurrentBag<int>();
        // The index modulo the number of texts makes neighbouring iterations ask for different
        // pictures, so reads at different places in the pack overlap. Failures go into a
        // concurrent bag and are asserted after the loop.
        Parallel.For(0, 600, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            using var picture = pack.Find(texts[i % texts.Length]);
            if (picture is null || !Pixels(picture.Playback).AsSpan().SequenceEqual(expected[i % texts.Length]))
                wrong.Add(i);
        });
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Each name must match a case in the switch below. The good pack is deleted first, so a name
    /// without a case would test a missing file.
    /// </summary>
    public static TheoryData<string> Damage => ["empty", "cut short", "another build", "offsets past the end", "noise", "a pipe", "a link to an endless device"];

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_pack_or_one_of_another_build_is_not_used(string damage)
    {
        WriteArt();
        byte[] whole = File.ReadAllBytes(Pack);
        // The path must be free, because mkfifo and CreateSymbolicLink fail on one that exists.
        File.Delete(Pack);
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(Pack, []);
                break;
            case "cut short":
                File.WriteAllBytes(Pack, whole[..(whole.Length / 2)]);
                break;
            case "another build":
                // The first byte is the length of the build stamp that follows it. Flipping one
                // bit halfway along, at index 19 for a stamp of 36, changes the stamp and leaves
                // every length and offset as it was.
                int stampLength = whole[0];
                whole[1 + stampLength / 2] ^= 1;
                File.WriteAllBytes(Pack, whole);
                break;
            case "offsets past the end":
                // One missing byte leaves the header whole, but the data now ends before the
                // offsets say it does.
                File.WriteAllBytes(Pack, whole[..^1]);
                break;
            case "noise":
                File.WriteAllBytes(Pack, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 251))]);
                break;
            // Opening a pipe that has no writer blocks, and /dev/zero has no end, so Open must
            // turn both down without trying to read them through.
            case "a pipe":
                System.Diagnostics.Process.Start("mkfifo", [Pack]).WaitForExit();
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(Pack, "/dev/zero");
                break;
        }
        // A wait for good fails the test rather than hanging it.
        Assert.Null(await Task.Run(() => ArtPack.Open(Pack)).WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void The_game_comes_with_every_piece_of_its_art_packed()
    {
        var pack = ArtPack.Shipped;
        Assert.NotNull(pack);
        string art = Path.Combine(AppContext.BaseDirectory, "content", "art");
        // A file is missing if any one of its texts is not found. A picture that is found is
        // disposed by the local function, whose false lets Any go on to the next text.
        var missing = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Where(file => SvgFile.TextsDrawnFrom(file).Any(text => pack.Find(text) is not { } found || Dispose(found)))
            .Select(Path.GetFileName);
        Assert.Empty(missing);

        static bool Dispose(SKPicture picture)
        {
            picture.Dispose();
            return false;
        }
    }

    /// <summary>
    /// The bitmap is cleared to transparent first, so pixels that the drawing leaves alone compare
    /// equal. The canvas is closed before the bytes are read.
    /// </summary>
    private static byte[] Pixels(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(40, 40, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            draw(canvas);
        }
        return bitmap.Bytes;
    }
}
