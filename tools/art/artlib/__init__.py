"""The Seaside Bakery art library: palette, gradients, outlines, shapes and reusable pieces."""
