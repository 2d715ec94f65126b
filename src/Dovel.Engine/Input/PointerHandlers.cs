namespace Dovel.Engine.Input;

/// <summary>Receives the press of the pointer on its object or a descendant.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>Receives the release of a press it received.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>Receives a click: press and release on the same object without a drag.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Receives drags that start on its object or a descendant.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>Receives wheel movement over its object or a descendant.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }
