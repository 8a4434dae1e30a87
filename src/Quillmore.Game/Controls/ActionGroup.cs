namespace Quillmore.Game.Controls;

/// <summary>
/// Where an action does something, which decides which bindings may share a key: steering counts only
/// in a ride and the menu actions only on menus, so the arrows can both steer and move the focus;
/// an action that works everywhere shares its key with none.
/// </summary>
public enum ActionGroup
{
    Steering,
    Menus,
    Everywhere,
}
