namespace Tolv;

/// <summary>A content file that the game cannot start with. The message tells a designer where to look.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, int line, string column, string problem)
        : this($"{file}, line {line}, column {column}: {problem}")
    {
    }
}
