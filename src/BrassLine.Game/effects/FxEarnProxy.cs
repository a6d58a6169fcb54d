using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Effects;

/// <summary>A floating "+amount" label with its currency icon, shown for a moment over a sale area.</summary>
public sealed class FxEarnProxy : Component
{
    public const string TEXT_CHILD = "Text (TMP)";
    public const string ICON_CHILD = "Text (TMP)/Square";
    public const string CASH_ICON = "Coin05";

    private static readonly Vector2 CashIconSize = new(4f, 4f);
    private static readonly Vector2 OtherIconSize = new(5.5f, 5.5f);

    public Animator? animEarn { get; private set; }
    public WorldLabel? txtEarn { get; private set; }
    public SpriteRenderer? srIcon { get; private set; }
    public bool canUse { get; private set; } = true;
    public double lastShow { get; private set; }
    public float curTime { get; private set; }
    public float waitTime { get; } = 0.8f;

    /// <summary>Binds the animator and the two children on first use.</summary>
    public void Init()
    {
        if (animEarn is not null)
            return;
        animEarn = GetComponent<Animator>();
        txtEarn = Util.GetChildControl<WorldLabel>(GameObject, TEXT_CHILD);
        srIcon = Util.GetChildControl<SpriteRenderer>(GameObject, ICON_CHILD);
    }

    /// <summary>
    /// Shows <paramref name="gain"/> with its icon and, above 1, the multiplier. The same amount shown again keeps
    /// its earlier text, multiplier included.
    /// </summary>
    public void Use(double gain, string iconStr, float mul)
    {
        if (gain != lastShow)
        {
            lastShow = gain;
            var text = "+" + AcNumMgr.ACNumToRound(gain, 3);
            if (mul > 1f)
                text += " <size=30>x" + ((int)mul).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</size>";
            if (txtEarn is not null)
                txtEarn.Text = text;
        }
        canUse = false;
        curTime = 0f;
        Util.SetSprite(srIcon, iconStr, "UI");
        if (srIcon is not null)
            srIcon.Size = iconStr == CASH_ICON ? CashIconSize : OtherIconSize;
        GameObject.SetActive(true);
    }

    public void Recycle() => ObjectPool.Instance.Recycle(GameObject, false);

    protected override void Update()
    {
        if (canUse)
            return;
        curTime += Time.DeltaTime;
        if (curTime < waitTime)
            return;
        curTime = 0f;
        canUse = true;
        Recycle();
    }
}
