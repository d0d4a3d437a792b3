namespace HardTimber;

/// <summary>The place of an offer wall, which this game does not have.</summary>
public sealed class TolvOfferwallProp : Component;
