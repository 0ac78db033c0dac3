/*
 * Writes pointer, drag and hover events to one list in order of arrival, so that a test can
 * compare a whole interaction with an expected sequence.
 */
namespace Sudoku.Engine.Tests.UI;

/// <summary>Records every pointer event it receives as "name:Event(button)" into <see cref="log"/>.</summary>
public sealed class EventProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Replaceable, so that several probes can write to one list and show the order of events
    /// between them.
    /// </summary>
    public List<string> log = new();

    /// <summary>
    /// Adds the button so that left, right and middle sequences stay distinguishable.
    /// </summary>
    private void Add(string what, PointerEventData d) => log.Add($"{name}:{what}({d.button})");

    public void OnPointerDown(PointerEventData d) => Add("Down", d);
    public void OnPointerUp(PointerEventData d) => Add("Up", d);
    public void OnPointerClick(PointerEventData d) => Add("Click", d);
    public void OnBeginDrag(PointerEventData d) => Add("BeginDrag", d);
    public void OnDrag(PointerEventData d) => Add("Drag", d);
    public void OnEndDrag(PointerEventData d) => Add("EndDrag", d);
    public void OnPointerEnter(PointerEventData d) => Add("Enter", d);
    public void OnPointerExit(PointerEventData d) => Add("Exit", d);
}
