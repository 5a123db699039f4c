using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Services;

/// <summary>One mail in the mailbox: its header, what it carries and its claim button.</summary>
public sealed class MailRow : SceneComponent
{
    public Text? HeaderText;
    public Text? ContentsText;
    public Button? ClaimButton;
    public string MailId = "";

    public void Show(MailData mail)
    {
        MailId = mail.Id;
        if (HeaderText is not null)
        {
            HeaderText.Value = TranslationKey.Translate(mail.Header);
        }
        if (ContentsText is not null)
        {
            ContentsText.Value = MailController.ContentsText(mail);
        }
    }

    /// <summary>The claim button's press.</summary>
    public void Claim() => MailController.Claim(MailId);
}
