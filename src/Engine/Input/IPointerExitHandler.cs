using System.Numerics;

namespace Ragfight.Engine;

public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
