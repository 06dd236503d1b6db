/*
 * Checks which default button the Enter key presses when a modal dialog lies over a menu. The list
 * of clicks is not cleared along the way, so each assertion shows the whole history of presses.
 */
using System.Numerics;
using Quiver.Platform.Input;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

public sealed class DefaultButtonTests
{
    /// <summary>
    /// Puts all keys down before one step and releases them before the next, so Alt and Enter are
    /// held together in one frame and a later tap counts as a new press.
    /// </summary>
    private static void Tap(UIScene ui, params Key[] keys)
    {
        foreach (var key in keys)
        {
            ui.Host.Runtime.Input.PostKey(key, true);
        }

        ui.Step();
        foreach (var key in keys)
        {
            ui.Host.Runtime.Input.PostKey(key, false);
        }

        ui.Step();
    }

    [Fact]
    public void Enter_presses_the_frontmost_default_button_a_modal_panel_keeps_it_and_alt_enter_presses_nothing()
    {
        using var ui = new UIScene();
        var clicks = new List<string>();
        var menu = ui.Box("menu", Vector2.Zero, new Vector2(1200f, 800f));
        var play = ui.CountingButton("play", Vector2.Zero, new Vector2(300f, 100f), clicks, menu.Transform);
        menu.GameObject.AddComponent<DefaultButton>(d => d.Button = play);
        var dialog = ui.Box("dialog", Vector2.Zero, new Vector2(500f, 300f));
        var dialogPanel = dialog.GameObject.AddComponent<Panel>(p => p.Modal = true);
        var ok = ui.CountingButton("ok", Vector2.Zero, new Vector2(200f, 80f), clicks, dialog.Transform);
        var defaultOk = dialog.GameObject.AddComponent<DefaultButton>(d => d.Button = ok);
        ui.Step();

        Tap(ui, Key.Enter);
        Assert.Equal(["ok"], clicks);

        Tap(ui, Key.LeftAlt, Key.Enter);
        Assert.Equal(["ok"], clicks);

        // A default button that cannot be pressed: the modal dialog still keeps the key from the menu.
        ok.Interactable = false;
        Tap(ui, Key.Enter);
        Assert.Equal(["ok"], clicks);

        dialogPanel.Hide();
        Tap(ui, Key.Enter);
        Assert.Equal(["ok", "play"], clicks);

        // The dialog is hidden and the menu's button is now inactive, so no default button takes
        // the key and both calls report false.
        play.GameObject.SetActive(false);
        Assert.False(ui.UI.PressSubmit());
        Assert.False(defaultOk.OnSubmitKey());
    }
}
