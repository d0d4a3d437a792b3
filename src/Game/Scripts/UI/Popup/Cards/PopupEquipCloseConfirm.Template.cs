/*
 * Lays out the warning as an icon, a text and a row with discard before apply, and keeps both
 * buttons as fields so that OnCreate can bind their clicks.
 */
namespace HardTimber;

public sealed partial class PopupEquipCloseConfirm
{
    private readonly KitButton okBtn = Kit.Button(Tone.Confirm, "str_equip_apply", 270).Named("Apply");
    private readonly KitButton cancelBtn = Kit.Button(Tone.Alert, "str_equip_discard", 270).Named("Discard");

    protected override void Build() => this.AsDialog("str_equip_unsaved_title",
        Kit.Icon("Icon_Warning", 96), Kit.Body("str_equip_unsaved_desc", Kit.ContentWidth - 60), Kit.Row(20, cancelBtn, okBtn));
}
