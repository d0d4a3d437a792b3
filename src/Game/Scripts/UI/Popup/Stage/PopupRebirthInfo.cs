namespace HardTimber;

/// <summary>What the coming rebirths give to one type of officer.</summary>
[UIPath("UI/Popup/PopupRebirthInfo")]
public sealed partial class PopupRebirthInfo : UIBase
{
    private const int LastListedType = 3;

    private RebirthInfo[] rebirthInfos = [];

    public void SetData(int managerType)
    {
        if (managerType > LastListedType)
        {
            Hide();
            return;
        }

        var table = Tables.GetTable<CardRebirth_Ability>();
        foreach (var (i, info) in rebirthInfos.Index())
        {
            int count = i + 1;
            var row = table.GetData(managerType, count);
            info.rebirthCnt.Text = $"{count}";
            info.rebirthBuffIcon.Sprite = CardLook.BuffIcon((Config.E_BUFFTYPE)row.buff_type);
            info.rebirthBuffValue.Text = CardLook.Multiplier(row.buff_value);
        }
    }

    /// <summary>One row: the rebirth count and the bonus it brings.</summary>
    public sealed record RebirthInfo(Label rebirthCnt, Label rebirthBuffValue, Image rebirthBuffIcon);
}
