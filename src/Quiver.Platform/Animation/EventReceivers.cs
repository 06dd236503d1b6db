/*
 * Runs the delegates EventMethodResolver gathered for one animation event, reading three parallel
 * arrays in which index i must mean the same component, call and argument kind.
 */
using Quiver.Platform.Scenes;

namespace Quiver.Platform.Animation;

/// <summary>The cached delegates one animation event calls on one object.</summary>
internal sealed class EventReceivers(Component[] owners, Delegate[] calls, EventArgumentKind[] kinds)
{
    public bool IsEmpty => calls.Length == 0;

    /// <summary>Calls each receiver; a throw is reported against its component and the others still run.</summary>
    public void Invoke(AnimationEvent e, Runtime runtime)
    {
        for (var i = 0; i < calls.Length; i++)
        {
            var owner = owners[i];
            // ClipBinding keeps the receivers between firings, so a component may have been
            // destroyed since it was resolved.
            if (owner.IsDestroyed)
            {
                continue;
            }

            try
            {
                // The kind is what the found method takes, not what the event carries: an Int
                // event matched to a parameterless method is stored as None and lands in default.
                switch (kinds[i])
                {
                    case EventArgumentKind.String:
                        ((Action<string>)calls[i])(e.StringValue!);
                        break;
                    case EventArgumentKind.Int:
                        ((Action<int>)calls[i])(e.IntValue);
                        break;
                    case EventArgumentKind.Float:
                        ((Action<float>)calls[i])(e.FloatValue);
                        break;
                    default:
                        ((Action)calls[i])();
                        break;
                }
            }
            catch (Exception ex) when (!runtime.RethrowExceptions)
            {
                // With RethrowExceptions set the filter fails, so the exception escapes and later
                // receivers do not run.
                runtime.ReportException(owner, ex);
            }
        }
    }
}
