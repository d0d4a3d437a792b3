/*
 * Checks which paths SmallFile.Read will read, given a limit of 1 << 20 (1,048,576) bytes. Each
 * case pairs a path with its expected text, or null where the read must be refused.
 */
using System.Diagnostics;
using System.Text;

namespace HardTimber.Tests;

public class SmallFileTests
{
    [Fact]
    public async Task Only_a_file_of_a_likely_size_is_read_and_nothing_else_is_opened()
    {
        // The cases need mkfifo and /dev/zero, so other systems pass without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        string folder = Directory.CreateTempSubdirectory("hard-timber-").FullName;
        try
        {
            // Runs the maker and hands back the path, so that a case can create its file inside
            // the table below.
            string Made(string name, Action<string> make)
            {
                string path = Path.Combine(folder, name);
                make(path);
                return path;
            }
            string plain = Made("plain", path => File.WriteAllText(path, "list"));
            // A link is judged by its target: one to a plain file is read, one to an endless
            // device is not. The sparse file claims 2 GiB while holding no data.
            var cases = new (string Path, string? Read)[]
            {
                (plain, "list"),
                (Made("link", path => File.CreateSymbolicLink(path, plain)), "list"),
                (Made("missing", _ => { }), null),
                (Made("empty", path => File.WriteAllText(path, "")), null),
                (Made("sparse", path => { using var file = File.Create(path); file.SetLength(1L << 31); }), null),
                (Made("endless", path => File.CreateSymbolicLink(path, "/dev/zero")), null),
                (Made("pipe", path => Process.Start("mkfifo", [path]).WaitForExit()), null),
            };

            // A pipe that nobody writes to would hold the read up for good.
            var read = await Task.Run(() => cases.Select(each => SmallFile.Read(each.Path, 1 << 20)).ToList())
                .WaitAsync(TimeSpan.FromSeconds(30));
            // Null is kept apart from empty text, so an empty file must give null and not a
            // zero-length array.
            Assert.Equal(cases.Select(each => each.Read), read.Select(bytes => bytes is null ? null : Encoding.UTF8.GetString(bytes)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
