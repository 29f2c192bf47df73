using System.Text;

namespace Vantolo.Game;

/// <summary>Asks for a nickname, which the server judges. It cannot be left while the account has none.</summary>
public sealed partial class PopupSetNick : Popup
{
    private TextField inputNick = null!;

    public override void OnPopupOpen() => inputNick.Text = "";

    public override void OnPopupShow()
    {
        base.OnPopupShow();
        inputNick.Focus();
    }

    public override void OnPopupClose()
    {
        if (string.IsNullOrEmpty(UserDataManager.userInfo.nick))
            PopupNotice.Show("Popup_Notice_Desc_EmptyNick");
        else
            base.OnPopupClose();
    }

    public void OnClickChangeNick()
    {
        // The overlay stops the pointer, but not a second press of Enter.
        if (Loading.Instance.IsLoading())
            return;
        if (inputNick.Text.Length == 0)
        {
            PopupNotice.Show("Popup_Notice_Desc_NickUntyped");
            return;
        }

        // The field's own rule, which the server also keeps: said here, it is not taken for a name that is taken.
        if (!inputNick.Text.EnumerateRunes().Any(Rune.IsLetterOrDigit))
        {
            PopupNotice.Show("Popup_Notice_Desc_NickNeedsLetter");
            return;
        }

        Loading.Instance.ShowLoading();
        NetRequest_SetNick.Request(inputNick.Text, OnReply, OnFail);
    }

    private static void OnFail()
    {
        Loading.Instance.HideLoading();
        PopupNotice.Show("Popup_Notice_Desc_SetNickFail");
    }

    private void OnReply(ResPacketSetNick res)
    {
        Loading.Instance.HideLoading();
        if (res.isBadNick)
        {
            PopupNotice.Show("Popup_Notice_Desc_BadNick");
            return;
        }

        UserDataManager.SetNickName(res.nick);
        PopupNotice.Show("Popup_Notice_Desc_SetNickSuccess", CloseWhenOnTop);
    }
}
