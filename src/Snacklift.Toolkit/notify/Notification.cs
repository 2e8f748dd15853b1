using System.Collections;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Notify;

/// <summary>A named message: its name is also the name of the operation it calls on the observers.</summary>
public sealed class Notification
{
    /// <summary>Who posted it; may be none.</summary>
    public Component? sender;

    /// <summary>The notification's name, and the name of the operation called on its observers.</summary>
    public string name;

    /// <summary>Optional payload of any keys and values; none when not given.</summary>
    public Hashtable? data;

    public Notification(Component? aSender, string aName)
    {
        sender = aSender;
        name = aName;
    }

    public Notification(Component? aSender, string aName, Hashtable? aData)
    {
        sender = aSender;
        name = aName;
        data = aData;
    }
}
