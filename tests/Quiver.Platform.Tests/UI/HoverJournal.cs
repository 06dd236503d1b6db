/*
 * Turns pointer enter and exit events into text entries, so that several objects given one shared
 * list reveal the order of events between them.
 */
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

/// <summary>Writes "name enter" and "name exit" into a journal.</summary>
public sealed class HoverJournal : Component, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> Journal { get; set; } = [];

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{GameObject.Name} enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{GameObject.Name} exit");
}
