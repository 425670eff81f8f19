/*
 * Gives a window its identity and its start and end hooks. Init stores the id and class name and
 * then calls OnInit, while Dispose calls OnUIDestroy; subclasses override the hooks. The two
 * position methods convert by the root scale of a UI camera and need a live UIManager.
 */
using System.Numerics;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>The base of every window: its id and its key, the full class name.</summary>
public abstract class UIBase : Component
{
    protected int mUIID = -1;
    protected string mUIClassName = "";

    public int UIID => mUIID;

    public string UIClassName
    {
        get => mUIClassName;
        set => mUIClassName = value;
    }

    public string UIEventKey => mUIClassName + "@" + mUIID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Init(int id, string uiClassName)
    {
        // An empty name keeps the one set earlier through UIClassName. Both fields are set before
        // OnInit runs, so an override can already use UIEventKey.
        if (!string.IsNullOrEmpty(uiClassName))
            mUIClassName = uiClassName;
        mUIID = id;
        OnInit();
    }

    public void Dispose()
    {
        try
        {
            OnUIDestroy();
        }
        catch (Exception e)
        {
            // An exception from a subclass's OnUIDestroy is logged and goes no further, so the
            // caller's teardown carries on.
            EngineLog.Error("UIBase Dispose Exception -> UIEventKey: " + UIEventKey + " Exception: " + e);
        }
    }

    public Vector3 WorldPosToUIPos(Vector3 worldPos, string cameraKey)
    {
        // Only scale is undone, not the root's position or rotation: at scale 0.01, a world X of 3
        // becomes 300. An empty key takes the first camera and an unknown one throws.
        var scale = UIManager.Instance!.UILayerManager.GetUICameraDataByKey(cameraKey).root.LocalScale;
        return new Vector3(worldPos.X / scale.X, worldPos.Y / scale.Y, worldPos.Z / scale.Z);
    }

    public Vector3 UIPosToWorldPos(Vector3 uiPos, string cameraKey)
    {
        var scale = UIManager.Instance!.UILayerManager.GetUICameraDataByKey(cameraKey).root.LocalScale;
        return uiPos * scale;
    }

    public virtual void OnInit()
    {
    }

    public virtual void OnUIDestroy()
    {
    }
}
