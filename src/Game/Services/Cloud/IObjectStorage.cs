namespace GameLogic;

/// <summary>What the game needs of a cloud object store. The asynchronous calls are made on a worker thread.</summary>
public interface IObjectStorage
{
    /// <summary>One page: the first objects, in the order of their keys, that start with the prefix and follow the marker.</summary>
    /// <remarks>A store may give fewer than the limit and still have more; an empty marker starts at the beginning.</remarks>
    /// <param name="cancellation">Ends the listing as a whole, pages to come included; the page that it stops fails.</param>
    Task<ObjectListing> ListAsync(string bucket, string prefix, string marker, int limit, CancellationToken cancellation);

    /// <summary>Deletes them all, in as few requests as the store allows; what cannot be deleted stays, without a word.</summary>
    Task DeleteAsync(string bucket, IReadOnlyList<string> keys);

    /// <summary>The right to upload one object; the scope is "bucket:key". A token is a secret.</summary>
    string CreateUploadToken(string scope);

    Task<UploadReply> UploadAsync(string localPath, string key, string token);

    /// <summary>A link that anyone can download the object with for a while, and so a secret; empty if none can be made.</summary>
    string CreatePrivateUrl(string bucket, string key, int validSeconds);
}

/// <summary>An object and when it was uploaded, in units of 100 ns since the Unix epoch.</summary>
public sealed record StoredObject(string Key, long PutTime);

/// <summary>One page of a listing; 200 means success.</summary>
/// <param name="NextMarker">Where the next page starts, or null when this page is the last.</param>
public sealed record ObjectListing(int StatusCode, IReadOnlyList<StoredObject> Items, string? NextMarker = null);

/// <summary>The answer to an upload; 200 means success.</summary>
public sealed record UploadReply(int StatusCode, IReadOnlyDictionary<string, string>? Headers = null);
