using System.Net;
using System.Text.Json;
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;

namespace Quorvane.Providers;

/// <summary>Keeps the archives in any S3-compatible store.</summary>
/// <remarks>A failure becomes a bare status code, because a store's error texts can quote keys and signatures.</remarks>
public sealed class S3Storage(CloudSettings settings) : IObjectStorage, IDisposable
{
    private const int NoAnswer = 0;

    /// <summary>S3 refuses a delete of more keys than this in one request.</summary>
    private const int MaxKeysPerDelete = 1000;

    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    // Creating a client takes several frames, so it waits for the first listing and its worker thread.
    private readonly Lazy<AmazonS3Client> _bucketManager = new(() => Connect(settings, settings.Url));
    private readonly Lazy<AmazonS3Client> _downloadSigner = new(() => Connect(settings, settings.Domain));
    private readonly HttpClient _uploader = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });

    private AmazonS3Client BucketManager => _bucketManager.Value;

    public async Task<ObjectListing> ListAsync(
        string bucket, string prefix, string marker, int limit, CancellationToken cancellation)
    {
        try
        {
            var request = new ListObjectsV2Request { BucketName = bucket, Prefix = prefix, MaxKeys = limit };
            if (marker.Length > 0)
                request.StartAfter = marker;
            var response = await BucketManager.ListObjectsV2Async(request, cancellation).ConfigureAwait(false);

            var items = (response.S3Objects ?? [])
                .Select(item => new StoredObject(item.Key, (item.LastModified!.Value.ToUniversalTime() - DateTime.UnixEpoch).Ticks))
                .ToList();
            var isTruncated = response.IsTruncated == true;

            // The SDK reads any well-formed page, a proxy's included, as an empty listing; and an empty page cannot go on.
            if (response.Name != bucket || (isTruncated && items.Count == 0))
                return new ObjectListing((int)HttpStatusCode.BadGateway, []);
            return new ObjectListing((int)response.HttpStatusCode, items, isTruncated ? items[^1].Key : null);
        }
        catch (Exception error)
        {
            return new ObjectListing(error is AmazonServiceException { StatusCode: > HttpStatusCode.OK } refusal
                ? (int)refusal.StatusCode
                : NoAnswer, []);
        }
    }

    /// <remarks>In batches that the store takes, all within one deadline.</remarks>
    public async Task DeleteAsync(string bucket, IReadOnlyList<string> keys)
    {
        using var deadline = NewDeadline();
        foreach (var batch in keys.Chunk(MaxKeysPerDelete))
        {
            if (deadline.IsCancellationRequested)
                return;

            try
            {
                var objects = batch.Select(key => new KeyVersion { Key = key }).ToList();
                var request = new DeleteObjectsRequest { BucketName = bucket, Objects = objects };
                await BucketManager.DeleteObjectsAsync(request, deadline.Token).ConfigureAwait(false);
            }
            catch (Exception)
            {
                // The next listing tries again. A batch that is refused, or in which the store keeps some keys, says nothing
                // about the next one, which would otherwise wait behind a key that the store keeps for good.
            }
        }
    }

    public string CreateUploadToken(string scope)
    {
        var (bucket, key) = UploadScope.Parse(scope);
        var post = BucketManager.CreatePresignedPost(
            new CreatePresignedPostRequest { BucketName = bucket, Key = key, Expires = DateTime.UtcNow + TokenLifetime });
        return JsonSerializer.Serialize(new SignedForm(post.Url, post.Fields));
    }

    public async Task<UploadReply> UploadAsync(string localPath, string key, string token)
    {
        var signed = JsonSerializer.Deserialize<SignedForm>(token)!;
        using var deadline = NewDeadline();
        try
        {
            using var form = new MultipartFormDataContent();
            foreach (var (name, value) in signed.Fields)
                form.Add(new StringContent(value) { Headers = { ContentType = null } }, $"\"{name}\"");
            form.Add(new ByteArrayContent(UploadSource.ReadWhole(localPath)), "\"file\"", "archive");

            using var response = await _uploader.PostAsync(signed.Url, form, deadline.Token).ConfigureAwait(false);
            var headers = response.Headers.NonValidated.ToDictionary(
                header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            return new UploadReply((int)ReportedStatus(response.StatusCode), headers);
        }
        catch (Exception error) when (HttpWebClient.IsTransferError(error))
        {
            return new UploadReply(NoAnswer);
        }
    }

    public string CreatePrivateUrl(string bucket, string key, int validSeconds)
    {
        var signer = settings.Domain.Length > 0 ? _downloadSigner.Value : BucketManager;
        return signer.GetPreSignedURL(new GetPreSignedUrlRequest
        {
            BucketName = bucket,
            Key = key,
            Expires = DateTime.UtcNow.AddSeconds(validSeconds),
            Protocol = new Uri(signer.Config.ServiceURL).Scheme == Uri.UriSchemeHttp ? Protocol.HTTP : Protocol.HTTPS,
        });
    }

    public void Dispose()
    {
        _uploader.Dispose();
        foreach (var client in new[] { _bucketManager, _downloadSigner }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    /// <summary>A store confirms a form upload with 204; a 200 comes from something else on the way, which stored nothing.</summary>
    private static HttpStatusCode ReportedStatus(HttpStatusCode status) => status switch
    {
        HttpStatusCode.NoContent => HttpStatusCode.OK,
        HttpStatusCode.OK => HttpStatusCode.BadGateway,
        _ => status,
    };

    private static BasicAWSCredentials Mac(CloudSettings settings) => new(settings.AccessKey, settings.SecretKey);

    private static AmazonS3Client Connect(CloudSettings settings, string url) => new(
        Mac(settings),
        new AmazonS3Config { ServiceURL = url, AuthenticationRegion = settings.Region, ForcePathStyle = true, MaxErrorRetry = 0 });

    private CancellationTokenSource NewDeadline() => new(TimeSpan.FromSeconds(settings.TimeoutSeconds));

    /// <summary>What an upload token holds.</summary>
    private sealed record SignedForm(string Url, Dictionary<string, string> Fields);
}
