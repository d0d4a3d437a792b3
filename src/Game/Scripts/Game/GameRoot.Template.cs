/*
 * Assembles the root's scene nodes, which Boot needs in place before Start hands them to UISystem.
 */
namespace HardTimber;

public sealed partial class GameRoot
{
    public Node MainUITrans { get; } = new Node("MainUI").Stretched();
    public Node HUDUITrans { get; } = new Node("HUDUI").Stretched();
    /// <summary>
    /// Null until BuildScene has run, despite the non-nullable type.
    /// </summary>
    public LockScreen Lock { get; private set; } = null!;

    private void BuildScene()
    {
        Node.With(InGameBase.Instance, HUDUITrans, MainUITrans);
        Lock = LockScreen.Create(Node);
    }
}
