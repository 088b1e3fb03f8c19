using System.Collections;
using System.Reflection;

namespace Roadtown.Engine.Hosting;

/// <summary>
/// Puts the contents of a freshly initialised object into the object a read-only static field held before,
/// so the field keeps its identity (compiled code may have that reference built in) but reads as at launch.
/// </summary>
internal static class LaunchValueCopier
{
    /// <summary>Copies <paramref name="fresh"/> into <paramref name="old"/>; false when that is not possible.</summary>
    public static bool CopyInto(object fresh, object old)
    {
        if (fresh.GetType() != old.GetType()) return false;
        switch (old)
        {
            case Array oldArray:
                var freshArray = (Array)fresh;
                if (oldArray.Rank != 1 || oldArray.Length != freshArray.Length) return false;
                Array.Copy(freshArray, oldArray, oldArray.Length);
                return true;
            case IDictionary d when !d.IsReadOnly && !d.IsFixedSize:
                d.Clear();
                foreach (DictionaryEntry e in (IDictionary)fresh) d.Add(e.Key, e.Value);
                return true;
            case IList l when !l.IsReadOnly && !l.IsFixedSize:
                l.Clear();
                foreach (var item in (IList)fresh) l.Add(item);
                return true;
            default:
                CopyFields(fresh, old);
                return true;
        }
    }

    private static void CopyFields(object fresh, object old)
    {
        for (var t = old.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var v = f.GetValue(fresh);
                f.SetValue(old, ReferenceEquals(v, fresh) ? old : v);
            }
        }
    }
}
