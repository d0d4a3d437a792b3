namespace Tolv;

/// <summary>The lines spoken when a stage starts.</summary>
public sealed class Conversation : Table<ConversationData, (int, int)>;

/// <summary>One line of a script.</summary>
public record struct ConversationData(int stage, int order, int character_idx, int icon_position, string text);
