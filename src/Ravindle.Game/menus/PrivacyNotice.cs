using Ravindle.Engine.Core;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Menus;

/// <summary>The privacy notice in the world's language, marked up for the rich-text label: one text of the books,
/// with the two policy addresses (from the settings) and the author's name filled in.</summary>
internal static class PrivacyNotice
{
    /// <summary>
    /// Goes into the text once, in the paragraph after the title; later paragraphs just say "the
    /// author", so a new name needs changing here alone. Being a public const, its value is copied
    /// into assemblies that use it at build time, and those need rebuilding to pick up a change.
    /// </summary>
    public const string Author = "Elin Marsh";

    public static string Text(GameWorld world, string gameServicesPolicy, string adsPolicy) =>
        world.Text("privacy_notice", gameServicesPolicy, adsPolicy, Author);
}
