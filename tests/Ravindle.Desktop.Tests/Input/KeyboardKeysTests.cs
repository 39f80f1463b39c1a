using Ravindle.Desktop.Input;
using Ravindle.Engine.Input;

namespace Ravindle.Desktop.Tests.Input;

public class KeyboardKeysTests
{
    /// <summary>A keyboard key the game names but the window never sends could be bound and would never work.</summary>
    [Fact]
    public void Every_keyboard_key_the_game_names_comes_from_a_real_key()
    {
        var keyboard = Enum.GetValues<Key>().Where(key => KeyKinds.Of(key) == KeyKind.Keyboard);
        Assert.Equal(keyboard.Order(), KeyboardKeys.Known.Order());
    }
}
