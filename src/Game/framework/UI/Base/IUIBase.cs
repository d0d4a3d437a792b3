namespace Tolv;

/// <summary>Something that the screen system can layer.</summary>
public interface IUIBase
{
    UIBaseType UIType { get; }
}
