using BrassLine.Game.App;

namespace BrassLine.Game.Economy;

/// <summary>
/// The record behind a pad bought by paying in step by step: a level (0 = locked) and the amount paid
/// towards the next unlock or upgrade. Derived records set both keys before <see cref="Init"/>.
/// </summary>
public abstract class BaseAreaData : IPayInRecord
{
    protected string LV_KEY = string.Empty;
    protected string CUR_CASH_KEY = string.Empty;
    protected int m_lv;
    protected double m_curCash;

    public int Lv
    {
        get => m_lv;
        set
        {
            m_lv = value;
            LocalSave.SetInt(LV_KEY, value);
        }
    }

    /// <summary>Writing only sets the amount; <see cref="SaveData"/> and paying in store it.</summary>
    public double CurCash
    {
        get => m_curCash;
        set => m_curCash = value;
    }

    protected void Init(int defaultLv)
    {
        m_lv = LocalSave.GetInt(LV_KEY, defaultLv);
        m_curCash = StoredNumber.Parse(LocalSave.GetString(CUR_CASH_KEY, "0"));
    }

    public virtual bool IsUnlock() => m_lv > 0;

    public virtual double GetUnlockCost() => 1000;

    public virtual void Unlock()
    {
        m_curCash = 0;
        Lv = m_lv + 1;
    }

    public virtual void Upgrade()
    {
        m_curCash = 0;
        Lv = m_lv + 1;
    }

    public virtual double GetUpgradeCost() => m_lv * 1000;

    /// <summary>
    /// Pays an amount in and promotes the record when the price is reached. The paid-in amount is stored
    /// after every payment: the balance it came from is already saved, so a crash must not lose it.
    /// </summary>
    public virtual void AddCash(double value)
    {
        m_curCash += value;
        if (IsUnlock())
        {
            if (m_curCash >= GetUpgradeCost())
                Upgrade();
        }
        else if (m_curCash >= GetUnlockCost())
        {
            Unlock();
        }
        SaveData();
    }

    /// <summary>The fill of the pad's progress bar.</summary>
    public virtual float GetProgress() =>
        (float)(m_curCash / (IsUnlock() ? GetUpgradeCost() : GetUnlockCost()));

    public virtual void SaveData() => LocalSave.SetString(CUR_CASH_KEY, StoredNumber.Format(m_curCash));
}
