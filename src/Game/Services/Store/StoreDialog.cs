/*
 * Asks the player to confirm one purchase and passes the choice to one of two callbacks. Open has
 * Build create the canvas and wire the buttons, then fills in the callbacks and texts; a click
 * leads to Answer, which closes the dialog and invokes the matching callback. LocalStore opens it
 * and accepts no other purchase until one of the callbacks has run.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The store's own confirmation dialog over everything (the waiting overlay included): the product, its price,
/// Buy and Cancel. Either button closes it and answers once.
/// </summary>
public sealed class StoreDialog : Behaviour
{
    public const string ObjectName = "StoreDialog";

    public Label? textProduct, textPrice;
    public Button? btnStoreBuy, btnStoreCancel;
    Action? onBuy, onCancel;
    bool answered;

    public static StoreDialog Open(StoreProduct product, Action onBuy, Action onCancel)
    {
        // Build leaves the texts empty and the callbacks null. Setting them afterwards works
        // because the button listeners read them only on a click.
        var d = Build();
        d.onBuy = onBuy;
        d.onCancel = onCancel;
        d.textProduct!.Text = product.Id;
        d.textPrice!.Text = product.Price + " " + product.Currency;
        return d;
    }

    void Answer(bool buy)
    {
        // A second click on either button finds the flag set and does nothing, so one dialog
        // cannot both buy and cancel.
        if (answered) return;
        answered = true;
        EngineObject.Destroy(GameObject);
        (buy ? onBuy : onCancel)?.Invoke();
    }

    static StoreDialog Build()
    {
        var canvas = UIBuild.Canvas(ObjectName, CanvasOrder.ServiceScreen);
        // Kept across scene loads: if a scene change removed the dialog unanswered, LocalStore
        // would go on waiting and refuse later purchases with "ExistingPurchasePending".
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.RectTransform;
        UIBuild.Dim(root, "bg");
        // A sheet in the platform's own plain look, not the game's.
        var sheet = UIBuild.Box(root, "sheet", new Vector2(0, -250), new Vector2(1100, 520), new Color(0.96f, 0.96f, 0.97f, 1f), anchor: new Vector2(0.5f, 0.5f), radius: 28);
        var s = sheet.RectTransform;
        UIBuild.Label(s, "store", "Store", new Vector2(0, -50), new Vector2(1000, 60), fontSize: UIStyle.Caption, face: UIStyle.BodyFace, align: TextAnchor.MiddleCenter,
            color: new Color(0.35f, 0.37f, 0.42f, 1f), anchor: new Vector2(0.5f, 1f));
        var d = canvas.GameObject.AddComponent<StoreDialog>();
        // The labels hang from the sheet's top edge in steps of 80, so this one, 70 high, ends 10
        // above the price.
        d.textProduct = UIBuild.Label(s, "textProduct", "", new Vector2(0, -130), new Vector2(1000, 70), fontSize: UIStyle.Body, face: UIStyle.TitleFace, align: TextAnchor.MiddleCenter,
            color: new Color(0.1f, 0.1f, 0.12f, 1f), anchor: new Vector2(0.5f, 1f));
        d.textPrice = UIBuild.Label(s, "textPrice", "", new Vector2(0, -210), new Vector2(1000, 70), fontSize: UIStyle.Body, face: UIStyle.BodyFace, align: TextAnchor.MiddleCenter,
            color: new Color(0.1f, 0.1f, 0.12f, 1f), anchor: new Vector2(0.5f, 1f));
        // The buttons sit at +230 and -230 and are 400 wide, which leaves a gap of 60 between
        // them.
        d.btnStoreBuy = UIBuild.Button(s, "btnStoreBuy", "BUY", new Vector2(230, 90), new Vector2(400, 120), UIStyle.SuccessButton, anchor: new Vector2(0.5f, 0f));
        d.btnStoreCancel = UIBuild.Button(s, "btnStoreCancel", "CANCEL", new Vector2(-230, 90), new Vector2(400, 120), UIStyle.NeutralButton, anchor: new Vector2(0.5f, 0f));
        d.btnStoreBuy.OnClick.AddListener(() => d.Answer(true));
        d.btnStoreCancel.OnClick.AddListener(() => d.Answer(false));
        return d;
    }
}
