namespace GameLogic;

/// <summary>The moments at which a button can play a sound.</summary>
public enum ButtonSoundType { Down, Up, Click, Enter, Exit, Drag }

/// <summary>One entry of a button's sound list.</summary>
public sealed record ButtonSoundCell(
    ButtonSoundType ButtonSoundType = ButtonSoundType.Click, string ButtonUISoundName = "ui_click_button");
