namespace NumberIsles.Sdk.Ads;

/// <summary>Reports a press on an ad's surface.</summary>
internal sealed class HouseAdClick : Behaviour, IPointerClickHandler
{
    public Action? onClick;

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke();
}
