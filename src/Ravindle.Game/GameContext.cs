using Ravindle.Engine.Core;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Game.Menus;
using Ravindle.Services;

namespace Ravindle.Game;

/// <summary>
/// The ambient context behind the game's static members (<c>Constantes</c> and the few static fields of
/// components): the running world, with its prefs, log and clock, and the outside services. The host installs
/// one per run; installing resets the game's statics, so every headless run and every test starts clean.
/// </summary>
public static class GameContext
{
    private static GameSession? current;

    public static GameSession Current =>
        current ?? throw new InvalidOperationException("No game is running: the host must call GameContext.Install first.");

    public static void Install(GameWorld world, ServiceSet services)
    {
        current = new GameSession(world, services);
        Constantes.ResetStatics();
        ballC.ResetStatics();
        score.ResetStatics();
        menu.ResetStatics();
    }
}

/// <summary>One run of the game as the static members see it.</summary>
public sealed record GameSession(GameWorld World, ServiceSet Services);
