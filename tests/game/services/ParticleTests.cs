/*
 * Checks that Eulrlega.FormatK fits the particle after each dot to the word before it: 책 ends in a
 * consonant and takes 을, 사과 ends in a vowel and takes 를. After the number 3 or literal text the
 * dot and particle stay as written.
 */
namespace Vantolo.Game.Tests;

public sealed class ParticleTests
{
    [Theory]
    [InlineData("{0}.을 얻었다", "책을 얻었다", "책")]
    [InlineData("{0}.을 얻었다", "사과를 얻었다", "사과")]
    [InlineData("{0}.가 '{1}'.와 {0}.이랑", "곰이 '토끼 2'와 곰이랑", "곰", "토끼 2")]
    [InlineData("{0}.로부터 {1}.으로", "집으로부터 바다로", "집", "바다")]
    [InlineData("{0}.을 {1}.을", "3.을 사과를", 3, "사과")]
    [InlineData("끝.이 {0}.은", "끝.이 토끼🐰는", "토끼🐰")]
    public void Particles_agree_with_their_words(string format, string expected, params object[] values) =>
        Assert.Equal(expected, Eulrlega.FormatK(format, values));
}
