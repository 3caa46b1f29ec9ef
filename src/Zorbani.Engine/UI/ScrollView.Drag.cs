namespace Zorbani.Engine.UI;

public sealed partial class ScrollView
{
    public void OnBeginDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
    }

    public void OnEndDrag(PointerEventData e)
    {
    }

    public void OnScroll(PointerEventData e)
    {
    }
}
