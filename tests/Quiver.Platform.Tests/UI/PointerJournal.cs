/*
 * Records pointer events as short strings in a list that a test can supply, so that their order
 * can be compared as one text.
 */
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Platform.Tests.UI;

/// <summary>Takes presses, clicks and drags and writes each event, with the tag under the pointer, into a journal.</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"down {eventData.Tag}");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"click {eventData.Tag}");

    public void OnBeginDrag(PointerEventData eventData) => Journal.Add("begin drag");

    public void OnDrag(PointerEventData eventData)
    {
        // A run of drag events becomes one entry, so the text doesn't depend on the frame count.
        // The list must not be empty here; the press and "begin drag" have filled it by then.
        if (Journal[^1] != "drag")
        {
            Journal.Add("drag");
        }
    }

    public void OnEndDrag(PointerEventData eventData) => Journal.Add("end drag");
}
