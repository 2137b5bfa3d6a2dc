namespace Quorvane.Dev;

/// <summary>Finds the way back to the main screen from anywhere, by the controls that a player would use.</summary>
public static class Navigation
{
    /// <summary>Enough for the whole beginner guide with its battles.</summary>
    private const int MaxMoves = 900;

    /// <summary>The controls that lead out of a window, the most harmless first.</summary>
    private static readonly string[] WaysOut =
    [
        "_btnTarget", "_btnTopMask", "_btnClose", "_btnExit", "_btnExitBattle", "_btnBack", "_btnCancel", "_btnMask",
        "_btnPause", "_btnConfirm", "_btnEnterGame",
    ];

    /// <summary>True when the main screen is up and nothing covers its controls.</summary>
    public static bool IsOnMainScreen(this Driver game) =>
        game.TryFind(nameof(MainWindow)) is { } main &&
        Controls.ReachableControls().ToList() is [_, ..] controls && controls.TrueForAll(control => control.IsChildOf(main));

    /// <summary>False when no sequence of leaving, confirming and waiting got there.</summary>
    public static bool TryReturnToMainScreen(this Driver game)
    {
        for (var move = 0; move < MaxMoves; move++)
        {
            if (game.IsOnMainScreen())
                return true;

            if (game.IsShown(nameof(IdleLockWindow)))
            {
                game.WakeUp();
            }
            else if (WayOut(move) is { } control)
            {
                game.TapAt(Controls.TapPoint(control)!.Value);
            }

            game.Wait(0.5);
        }

        return false;
    }

    /// <summary>Slides the idle lock open.</summary>
    public static void WakeUp(this Driver game)
    {
        var handle = game.Find(nameof(IdleLockWindow), "_rectWakeUpHandle").RectTransform.ScreenRect.Center;
        game.Drag(handle, handle with { X = Screen.Width });
    }

    /// <summary>Some windows refuse the first way out (a formation must be deployed), so every few moves another is tried.</summary>
    private static Node? WayOut(int move)
    {
        var reachable = Controls.ReachableControls().ToList();
        var exits = reachable.Where(node => WaysOut.Contains(node.Name)).OrderBy(node => Array.IndexOf(WaysOut, node.Name)).ToList();
        if (move % 8 == 7 && move > 40 && reachable.Count > 0)
            return reachable[move / 8 % reachable.Count];

        return exits.Count == 0 ? null : exits[move % 4 == 3 ? exits.Count - 1 : 0];
    }
}
