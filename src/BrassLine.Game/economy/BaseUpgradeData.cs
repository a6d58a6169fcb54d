using BrassLine.Game.App;

namespace BrassLine.Game.Economy;

/// <summary>
/// One line of an upgrade window, bought with product coins in one tap. Derived records set
/// <see cref="LV_KEY"/> and <see cref="maxLv"/> when created and then call <see cref="Init"/>.
/// </summary>
public abstract class BaseUpgradeData
{
    protected string LV_KEY = string.Empty;
    protected int m_lv;

    public int maxLv { get; protected set; }

    /// <summary>Product-coin price of the next level.</summary>
    public double curCost { get; private set; }

    /// <summary>Effect value at the current level.</summary>
    public float curValue { get; private set; }

    public int Lv
    {
        get => m_lv;
        set
        {
            m_lv = value;
            LocalSave.SetInt(LV_KEY, value);
        }
    }

    public virtual void Init()
    {
        m_lv = LocalSave.GetInt(LV_KEY, 0);
        RefreshData();
    }

    public virtual bool IsMax() => m_lv >= maxLv;

    /// <summary>Only the balance; callers check <see cref="IsMax"/> too.</summary>
    public virtual bool CanUpgrade() => CurrencyMgr.Instance.ProductCoin >= curCost;

    public virtual void RefreshData()
    {
        curCost = GetCost(m_lv + 1, true);
        curValue = GetValue(-1);
    }

    /// <summary>Buys the next level; the caller has checked <see cref="CanUpgrade"/> and <see cref="IsMax"/>.</summary>
    public virtual void Upgrade(bool isFree)
    {
        // The coins and the level are saved together.
        using (LocalSave.Batch())
        {
            if (!isFree)
                CurrencyMgr.Instance.ProductCoin = CurrencyMgr.Instance.ProductCoin - curCost;
            Lv = m_lv + 1;
        }
        RefreshData();
    }

    /// <summary>Price of reaching level <paramref name="lv"/>; a rule may make the very first step free in the tutorial.</summary>
    public virtual double GetCost(int lv, bool checkTutorial) => 0;

    /// <summary>Effect value at level <paramref name="lv"/>; -1 stands for the current level.</summary>
    public virtual float GetValue(int lv) => 0;
}
