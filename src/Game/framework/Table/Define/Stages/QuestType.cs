namespace Tolv;

/// <summary>How each quest rule is presented.</summary>
public sealed class QuestType : Table<QuestTypeData, int>;

/// <summary>A rule's texts and icon; <c>notice</c> is a <c>Config.QuestNotiType</c>, or 0.</summary>
public record struct QuestTypeData(int type, string title, string desc, int cum, string icon, int notice);
