namespace Tillwick.Farming.State.Collections;

/// <summary>A collection to draw from by weight. The weights are the caller's, so that each can filter its own way.</summary>
public class WeightedAssetCollection<T> : AssetCollection<T>
    where T : EngineObject, IWeightedObject
{
    public void InitializeWeights(CollectionWeights weights, Predicate<T>? itemFilter = null) =>
        weights.Initialize(this, itemFilter);

    public T? GetRandomWeighted(CollectionWeights weights)
    {
        if (!weights.IsInitialized)
            EngineLog.Error(
                $"[{Name}] GetRandomWeighted() failed because the provided weights are not initialized.",
                this
            );
        if (weights.IsEmpty)
            EngineLog.Info(
                $"[{Name}] GetRandomWeighted() may return unexpected results because the provided weights sum up to 0.",
                this
            );

        var index = weights.GetRandomWeightedIndex();
        return index < 0 ? GetRandom() : this[index];
    }
}
