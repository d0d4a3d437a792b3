using System.Buffers;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace HardTimber.Engine;

/// <summary>
/// What the SVG library draws of each file of art, made when the game is built. A start reads these pictures back rather
/// than parse the files, so the library, its memory and its first slow second are left out of a player's run. A picture is
/// found by the text it was drawn from: a file changed since the build, or missing from the pack, is parsed as before.
/// </summary>
internal sealed class ArtPack : IDisposable
{
    public const string FileName = "art.pack";

    // A pack is a program file, but one this large is not ours.
    private const long LargestPack = 256 << 20;
    private const int MostPictures = 1 << 16;
    private const int EntryLength = 16 + 8 + 4;

    private readonly SafeFileHandle file;
    private readonly Dictionary<UInt128, (long Offset, int Length)> pictures;

    private ArtPack(SafeFileHandle file, Dictionary<UInt128, (long, int)> pictures) => (this.file, this.pictures) = (file, pictures);

    /// <summary>The pack that came with the program; null when it has none that this build can read.</summary>
    public static ArtPack? Shipped => OpenedShipped.Value;

    private static readonly Lazy<ArtPack?> OpenedShipped = new(() => Open(Path.Combine(AppContext.BaseDirectory, "content", FileName)));

    // Pictures serialized by another build of the drawing library, or drawn by another build of the SVG library, are not
    // these builds'. The SVG library's version is read from this assembly's references, which does not load it.
    private static string Stamp { get; } = string.Join(' ', SkiaSharpVersion.Native,
        typeof(ArtPack).Assembly.GetReferencedAssemblies().Where(name => name.Name?.StartsWith("Svg", StringComparison.Ordinal) == true)
            .Select(name => $"{name.Name} {name.Version}").Order(StringComparer.Ordinal));

    public int Count => pictures.Count;

    /// <summary>The picture drawn from that text when the game was built, or null.</summary>
    public SKPicture? Find(string svgText)
    {
        if (!pictures.TryGetValue(KeyOf(svgText), out var place))
            return null;
        byte[] bytes = ArrayPool<byte>.Shared.Rent(place.Length);
        try
        {
            var read = bytes.AsSpan(0, place.Length);
            return RandomAccess.Read(file, read, place.Offset) == place.Length ? SKPicture.Deserialize(read) : null;
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The pack at that path, or null unless it is a whole pack of this build.</summary>
    internal static ArtPack? Open(string path)
    {
        SafeFileHandle? file = null;
        try
        {
            // Neither a pipe nor a device has a length, and opening one could wait for good.
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
                info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            if (info is not { Exists: true, Length: > 0 and <= LargestPack })
                return null;
            file = File.OpenHandle(info.FullName);
            if (Read(file, info.Length) is { } pictures)
                return new(file, pictures);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        file?.Dispose();
        return null;
    }

    private static Dictionary<UInt128, (long, int)>? Read(SafeFileHandle file, long length)
    {
        var head = new byte[Math.Min(length, 1024)];
        if (RandomAccess.Read(file, head, 0) != head.Length)
            return null;
        using var reader = new BinaryReader(new MemoryStream(head), Encoding.UTF8);
        if (reader.ReadString() != Stamp)
            return null;
        int count = reader.ReadInt32();
        long tableStart = reader.BaseStream.Position;
        long dataStart = tableStart + (long)count * EntryLength;
        if (count is < 0 or > MostPictures || dataStart > length)
            return null;
        var table = new byte[count * EntryLength];
        if (RandomAccess.Read(file, table, tableStart) != table.Length)
            return null;

        var pictures = new Dictionary<UInt128, (long, int)>(count);
        for (int entry = 0; entry < count; entry++)
        {
            var bytes = table.AsSpan(entry * EntryLength, EntryLength);
            var key = BinaryPrimitives.ReadUInt128LittleEndian(bytes);
            long offset = BinaryPrimitives.ReadInt64LittleEndian(bytes[16..]);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
            if (offset < dataStart || size <= 0 || offset > length - size || !pictures.TryAdd(key, (offset, size)))
                return null;
        }
        return pictures;
    }

    /// <summary>Draws every file of art under the folder through the SVG library and writes what it drew to the path.</summary>
    /// <returns>How many files the library could not draw: those are parsed where they are drawn, and reported there.</returns>
    internal static int Write(string artFolder, string path)
    {
        int broken = 0;
        var texts = new List<string>();
        foreach (string file in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                texts.AddRange(SvgFile.TextsDrawnFrom(file));
            }
            // A rig that cannot be read cannot be made at start either.
            catch (Exception fault) when (fault is System.Xml.XmlException or IOException)
            {
                broken++;
            }
        }

        var drawn = new List<(UInt128 Key, byte[] Bytes)>();
        foreach (string text in texts.Distinct())
        {
            try
            {
                drawn.Add((KeyOf(text), SvgFile.Serialized(text)));
            }
            catch (Exception)
            {
                broken++;
            }
        }

        string temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        using (var writer = new BinaryWriter(stream, Encoding.UTF8))
        {
            writer.Write(Stamp);
            writer.Write(drawn.Count);
            long offset = stream.Position + (long)drawn.Count * EntryLength;
            Span<byte> entry = stackalloc byte[EntryLength];
            foreach (var (key, bytes) in drawn)
            {
                BinaryPrimitives.WriteUInt128LittleEndian(entry, key);
                BinaryPrimitives.WriteInt64LittleEndian(entry[16..], offset);
                BinaryPrimitives.WriteInt32LittleEndian(entry[24..], bytes.Length);
                writer.Write(entry);
                offset += bytes.Length;
            }
            foreach (var (_, bytes) in drawn)
                writer.Write(bytes);
        }
        File.Move(temporary, path, overwrite: true);
        return broken;
    }

    private static UInt128 KeyOf(string text)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(Encoding.UTF8.GetBytes(text), hash);
        return BinaryPrimitives.ReadUInt128LittleEndian(hash);
    }

    public void Dispose() => file.Dispose();
}
