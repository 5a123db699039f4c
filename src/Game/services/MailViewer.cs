using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Services;

/// <summary>The stored mails, oldest first, kept together under <see cref="MAILS_KEY"/>.</summary>
public static class MailViewer
{
    public const string MAILS_KEY = "LootMails";

    /// <summary>Every stored mail, oldest first.</summary>
    public static List<MailData> GetMails()
    {
        var text = Storage.GetString(MAILS_KEY);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }
        try
        {
            // Older versions kept the list as plain JSON.
            var json = text[0] == '[' ? text : Storage.Base64Decode(text);
            return JsonSerializer.Deserialize<List<MailData>>(json, MailData.Json) ?? [];
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            // Kept as it is: a later mail is written beside it rather than over it.
            Log.Error("MailViewer: the stored mails \"" + MAILS_KEY + "\" are not readable, kept as they are: " + e.Message);
            Storage.SetString(MAILS_KEY + "_unreadable", text);
            return [];
        }
    }

    /// <summary>The stored mail with that id; none when absent.</summary>
    public static MailData? GetMailById(string id)
    {
        var mails = GetMails();
        var index = IndexOf(mails, id);
        return index < 0 ? null : mails[index];
    }

    /// <summary>Whether a stored mail has not been seen yet.</summary>
    public static bool HasUnopened()
    {
        var mails = GetMails();
        for (var i = 0; i < mails.Count; i++)
        {
            if (!mails[i].Opened)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stores the mail in place of the one with its id, or after the others.</summary>
    public static void Replace(MailData mail)
    {
        var mails = GetMails();
        var index = IndexOf(mails, mail.Id);
        if (index < 0)
        {
            mails.Add(mail);
        }
        else
        {
            mails[index] = mail;
        }
        Write(mails);
    }

    /// <summary>Takes the mail out of the store; false when it is not there.</summary>
    public static bool Remove(string id)
    {
        var mails = GetMails();
        var index = IndexOf(mails, id);
        if (index < 0)
        {
            return false;
        }
        mails.RemoveAt(index);
        Write(mails);
        return true;
    }

    /// <summary>Marks every stored mail as seen.</summary>
    public static void MarkAllOpened()
    {
        var mails = GetMails();
        var changed = false;
        for (var i = 0; i < mails.Count; i++)
        {
            changed |= !mails[i].Opened;
            mails[i].Opened = true;
        }
        if (changed)
        {
            Write(mails);
        }
    }

    // Encoded, so a "|" or "&" in a header or an item record cannot get the whole list refused by the save store.
    internal static void Write(List<MailData> mails) =>
        Storage.SetString(MAILS_KEY, Storage.Base64Encode(JsonSerializer.Serialize(mails, MailData.Json)));

    private static int IndexOf(List<MailData> mails, string id)
    {
        for (var i = 0; i < mails.Count; i++)
        {
            if (mails[i].Id == id)
            {
                return i;
            }
        }
        return -1;
    }
}
