namespace HardTimber.Engine;

public enum SortLayer
{
    Ingame,
    Page,
    Popup,
    Top,
}

/// <summary>How a branch of the tree answers the pointer.</summary>
public enum PointerMode
{
    Normal,

    /// <summary>Still in the way, but nothing in the branch reacts: a screen that is hiding.</summary>
    Swallow,

    /// <summary>The pointer goes through as if the branch were not there.</summary>
    Ignore,
}

public sealed partial class Node
{
    /// <summary>Opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Fades the branch as one picture, so no part shows through another. It costs a pass over the screen.</summary>
    public bool FadesAsOne { get; set; }

    /// <summary>
    /// While scaled, the branch is drawn at its own size and that picture is scaled, so that a popping panel costs one
    /// resampling and not one for each of its parts, nor a new picture of each part at every size it passes.
    /// </summary>
    public bool MovesAsOne { get; set; }

    /// <summary>Recolours this node and all below it.</summary>
    public ColorEffect Effect { get; set; } = ColorEffect.None;

    /// <summary>The layer that this branch draws on; null for its parent's.</summary>
    public SortLayer? SortLayer { get; set; }

    /// <summary>This branch's order within its layer; null for its parent's. Equal orders draw in tree order.</summary>
    public int? SortOrder { get; set; }

    /// <summary>Masks everything below this node, for drawing and for the pointer, to its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The pointer stops at this rectangle. Nodes with a pointer handler get it by themselves.</summary>
    public bool BlocksPointer { get; set; }

    public PointerMode PointerMode { get; set; }

    /// <summary>A row, column or grid leaves this child where it was put.</summary>
    public bool IsFloating { get; set; }

    /// <summary>The order this node draws with, its own or the nearest parent's.</summary>
    public int EffectiveSortOrder => SortOrder ?? Parent?.EffectiveSortOrder ?? 0;

    internal Graphic? Graphic { get; set; }

    /// <summary>A scale for drawing only, so that a pressed button does not shrink away from the pointer.</summary>
    internal float Squash { get; set; } = 1;
}
