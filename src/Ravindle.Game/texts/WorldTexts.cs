using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Texts;

/// <summary>Gives the labels of scenes and templates their words by key, in the world's language as it is when
/// each label is made.</summary>
internal sealed class WorldTexts(GameWorld world) : ITextSource
{
    public string Text(string key) => world.Text(key);
}
