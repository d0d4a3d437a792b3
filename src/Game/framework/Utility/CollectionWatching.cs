using System.Collections.ObjectModel;
using System.Collections.Specialized;

namespace Tolv;

/// <summary>Subscriptions to observable collections that end like those to observable values.</summary>
public static class CollectionWatching
{
    public static IDisposable OnChange(this INotifyCollectionChanged collection, NotifyCollectionChangedEventHandler changed)
    {
        collection.CollectionChanged += changed;
        return Disposable.Create(() => collection.CollectionChanged -= changed);
    }

    /// <summary>Reports each item that is added from now on.</summary>
    public static IDisposable OnAdd<T>(this ObservableCollection<T> collection, Action<T> added) =>
        collection.OnChange((_, change) =>
        {
            if (change.Action == NotifyCollectionChangedAction.Add)
                added((T)change.NewItems![0]!);
        });
}
