using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Cinderwake.Server.Http;

/// <summary>The certificate that the server's https addresses show, with the chain that came with it.</summary>
public static class TlsCertificate
{
    /// <summary>
    /// Reads a PKCS#12 file: the certificate with a private key is the server's, and any others in the file are sent with it as
    /// its chain, so that a peer that knows only the root can check it.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is no PKCS#12 file, the password does not open it, or no certificate in it has
    /// its key.</exception>
    public static SslStreamCertificateContext Load(string path, string? password)
    {
        var bytes = File.ReadAllBytes(path);
        X509Certificate2Collection certificates;
        try
        {
            certificates = X509CertificateLoader.LoadPkcs12Collection(bytes, password);
        }
        catch (CryptographicException exception)
        {
            throw new InvalidDataException($"{path} cannot be read as a PKCS#12 certificate with the password given: {exception.Message}",
                exception);
        }
        return Of(certificates, path);
    }

    /// <summary>The context of a certificate made or read elsewhere, which must hold its private key.</summary>
    public static SslStreamCertificateContext Of(X509Certificate2Collection certificates, string origin = "the certificate")
    {
        var own = certificates.FirstOrDefault(certificate => certificate.HasPrivateKey)
            ?? throw new InvalidDataException($"{origin} holds no certificate with its private key.");
        var chain = new X509Certificate2Collection(certificates.Where(certificate => certificate != own).ToArray());
        // Offline: the chain is what the file holds, and nothing is fetched to complete it.
        return SslStreamCertificateContext.Create(own, chain, offline: true);
    }
}
