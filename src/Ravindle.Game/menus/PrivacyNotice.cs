/*
 * Builds the whole notice as a single string on each call, from fixed English paragraphs, the
 * author constant and the two addresses the caller passes in. It keeps no state and reads no
 * content file, so a change of wording is a change of code. The paragraphs make statements about
 * the game itself, such as records staying in a file on the device and the game setting no cookies
 * of its own; whoever changes what is stored or which outside services are used has to bring the
 * text into line.
 */
namespace Ravindle.Game.Menus;

/// <summary>The privacy notice's wording, marked up for the rich-text label; the two policy addresses come from the settings.</summary>
internal static class PrivacyNotice
{
    /// <summary>
    /// Goes into the text once, in the paragraph after the title; later paragraphs just say "the
    /// author", so a new name needs changing here alone. Being a public const, its value is copied
    /// into assemblies that use it at build time, and those need rebuilding to pick up a change.
    /// </summary>
    public const string Author = "Elin Marsh";

    /// <summary>
    /// Each argument after the separator is one block, and the join puts one blank line between
    /// neighbours and none after the last. A single \n inside a block only breaks the line: the
    /// service providers entry stays together as an introduction and four dashed lines. Order
    /// matters, since the sentence ending "policies are here:" leads into the two links and each
    /// 125% heading belongs to the blocks after it. Only entries starting with $ fill in values; in
    /// the others braces would print as they stand. The addresses go in exactly as passed, and a
    /// null or empty one still leaves its link's caption in place.
    /// </summary>
    public static string Text(string gameServicesPolicy, string adsPolicy) => string.Join("\n\n",
        "<size=150%><b><align=center>Ravindle\n privacy data</size></b></align>",
        $"Ravindle is a free app made by {Author}, who offers it at no charge and as it is, with no promise beyond what this notice says.",
        "This page tells you what personal information the game and the services it relies on may gather, what that information is used for, and when it may be passed on to anyone else.",
        "Playing Ravindle means you accept that information is gathered and used as set out below. It serves only to run the game and to make it better, and it is never shared in any way other than the ones this notice describes.",
        "Words used here mean what they mean in the game's terms of use, unless this notice says otherwise.",
        "<size=125%>Information Collection and Use</size>",
        "To run and improve the game, it may ask for some details about you and your phone: the kind of device you use, your country, the language your device is set to, how you play (stages started and finished, points, coins and rescued balls), your IP address, and the advertising identifier your platform gives your device. What the game itself keeps stays on your device; the author does not collect it.",
        "The game works with outside services that may gather information able to identify you. Their own privacy policies are here:",
        $"<link=\"{gameServicesPolicy}\"><u><#40a0ff>Game services platform</u></color></link>",
        $"<link='{adsPolicy}'><u><#40a0ff>Rewarded video ad network</u></color></link>",
        "When something goes wrong in the game, some data about the fault, called log data, may be recorded on your phone through those outside services: for instance your device's IP address, its name and system version, how the game was set up when the fault happened, the time and date, and similar figures. This data only serves to find and mend faults in the game; it is not used to build a picture of you.",
        "<size=125%>Cookies</size>",
        "Cookies are small data files often used as anonymous identifiers. Web sites you visit send them to your browser, and your device keeps them in its memory.",
        "Ravindle does not set cookies itself. Code from the outside services it uses may set them to gather information and improve those services. Your device lets you accept or refuse cookies and see when one is sent; refusing them may stop parts of those services from working.",
        "<size=125%>Service Providers</size>",
        "Other companies or people may work on the game for the following reasons:\n- to make the game possible;\n- to provide parts of the game in the author's place;\n- to carry out work connected with the game;\n- to help understand how the game is played.",
        "Those providers may see your personal information, only so that they can do the work they were given. They must not reveal it or use it for anything else.",
        "<size=125%>Security</size>",
        "The author takes care to protect any personal information you entrust to the game, with the usual means a small studio can reasonably use. No way of sending or storing data is ever completely safe, though, so complete security cannot be promised.",
        "Your records (stages reached, best scores, coins and rescues) are kept in a file on your own device. Removing the game, or clearing its data, deletes them for good; the author keeps no copy anywhere else.",
        "<size=125%>Links to Other Sites</size>",
        "The game may link to other sites. Following such a link takes you to a site the author does not run, so please read that site's privacy policy. The author has no say over, and takes no responsibility for, what other sites or services contain or do.",
        "<size=125%>Children’s Privacy</size>",
        "Ravindle is not meant to gather information about children under 13, and the author does not knowingly do so. Should it turn out that a child under 13 has given personal information, it will be deleted as soon as it is found. Parents or guardians who believe their child has done so are asked to get in touch, so that it can be dealt with.",
        "<size=125%>Changes to This Privacy Policy</size>",
        "This notice may change from time to time, so please look at it again now and then. Any new version is published on this page and applies from the moment it appears.",
        "When a change touches what is gathered or who may see it, the game points it out the next time you open this page, so that you can decide whether to go on playing.",
        "<size=125%>Contact Us</size>",
        "Questions or ideas about this notice are always welcome: just get in touch with the author.");
}
