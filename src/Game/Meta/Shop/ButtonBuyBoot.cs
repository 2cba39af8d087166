using Ragfight.Engine;

namespace Ragfight;

/// <summary>A boost entry's coin or video button: it acts as the pointer goes down, unless blocked.</summary>
public sealed class ButtonBuyBoot : Behaviour, IPointerDownHandler
{
    public Action<TypePurchase>? request;
    public TypePurchase typePurchase;
    public Transform? tBlock;
    public bool bBlock;

    public void Register(Action<TypePurchase> a, TypePurchase t)
    {
        request = a;
        typePurchase = t;
    }

    public void Block(bool b)
    {
        bBlock = b;
        if (tBlock.IsAlive()) tBlock!.GameObject.SetActive(b);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!bBlock) request?.Invoke(typePurchase);
    }
}
