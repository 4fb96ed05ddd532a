using System.Net;
using System.Runtime.InteropServices;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Map.Menus;

/// <summary>The support mail of the settings menu: a mail link with a fixed subject and the player's device details.</summary>
public static class SupportMail
{
    public const string Subject = "Quillmere Support Request";

    const string Preface =
        "\n\n\n\nThe following information is valuable for us to analyze and solve your issues.Please keep it.\n ";

    /// <summary>
    /// Form-encodes a text and then writes its spaces as "%20", which mail programs read as spaces; a plus sign of
    /// the text itself is already encoded by then and reaches the mail as a plus sign.
    /// </summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The body: a blank space for the player to write in, then what we need to reproduce a fault.</summary>
    public static string Body(string version, string language) => string.Concat(
        Preface,
        "Quillmere",
        "Game Version:" + version + "\n",
        "Device info:" + DeviceInfo.DeviceModel + "Desktop" + "\n",
        "OS info:" + RuntimeInformation.OSDescription + "\n",
        "CPU info:" + RuntimeInformation.ProcessArchitecture + "\n",
        "GPU info:" + "unknown" + "\n",
        "Language info:" + language + "\n");

    /// <summary>The mail link to an address, its subject and body escaped.</summary>
    public static string Link(string address, string subject, string body)
        => "mailto:" + address + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);
}
